/*
 * Announces a pick's outcome on a badge over the card. The public methods choose a headline,
 * colour and emblem and pass them to Play, which hides the optional lines, switches the effect on
 * and starts the animation. Callers fill the lines they need after Play, since it would hide them
 * again. When the animation ends, the effect switches itself off.
 */
namespace Tunebrix.Game;

/// <summary>The overlay of a contest card that announces how a pick turned out, and flies what it won to the wallet.</summary>
public sealed partial class ContestPickEffect : Node
{
    const string Win = "Win", Lose = "Lose", TimesUp = "TimesUp", NicePick = "NicePick";
    /// <summary>
    /// Shorter than the animation, so that the winnings set off while the badge they fly from is
    /// still at full size.
    /// </summary>
    const float PayoutDelay = 1;

    public void ShowResult(int place, Reward winnings, ContestDetailsData d)
    {
        // A first place is a win even if it pays nothing. Third place with 50 won is a nice try
        // with "+50" and its place; with 0 it is a loss with a grey "+0".
        if (place < 2)
            CorrectPickAnimation();
        else if (winnings.Amount > 0)
            NiceTryAnimation();
        else
            WrongPickAnimation();

        (placeText.Value, placeText.Active) = (DataDisplayUtility.AddOrdinal(place) + " Place:", place >= 2 && !d.IsQuickPick);
        (payoutValueDisplay.Value, payoutGroup.Active) = ($"+{winnings.Amount}", true);
        payoutValueDisplay.FontSize(place < 2 ? 32 : 22).Colored(winnings.Amount > 0 ? Color.White : Theme.MutedOnInk);
        // With nothing won, nothing flies to the wallet.
        if (winnings.Amount > 0)
            this.Delay(PayoutDelay).Then(() => SpawnParticles(winnings));
    }

    public void TimesUpAnimation() => Play(TimesUp, "TIME'S UP", notItColor, Glyph.AlarmClock);

    public void NicePickAnimation(ContestDetailsData d)
    {
        Play(NicePick, "GOOD PICK", nicePickColor, Glyph.Check, echo: false);
        (contestTimeText.Value, contestTimeText.Active) = ("Contest ends in " + TimeUtility.GetTimeUntilMessageShort(d.endTime), true);
    }

    void CorrectPickAnimation()
    {
        Play(Win, "YOU GOT IT!", gotItColor, glyph: null);
        // The burst starts at the emblem, so there is none while the effect is not in the scene.
        if (ActiveInScene)
            UIManager.instance.confetti.Burst(from: emblem.WorldPosition);
    }

    void NiceTryAnimation() => Play(Lose, "NICE TRY!", niceTryColor, Glyph.Medal);

    void WrongPickAnimation() => Play(Lose, "NOT THIS TIME", notItColor, Glyph.HeartCrack);

    /// <summary>Without a glyph the emblem is the trophy. An outcome rings out with an echo; a pick that waits for its result does not.</summary>
    void Play(string trigger, string headline, Color color, Glyph? glyph, bool echo = true)
    {
        (resultsText.Value, fadeText.Value) = (headline, echo ? headline : "");
        // The echo shares the headline's colour; with an empty text it is there but not seen.
        resultsText.Color = fadeText.Color = icon.Color = color;
        (icon.Glyph, iconDisc.Color) = (glyph ?? icon.Glyph, color.WithAlpha(0.16f));
        (trophy.Active, iconDisc.Active) = (glyph is null, glyph is not null);
        (payoutGroup.Active, contestTimeText.Active, Active) = (false, false, true);
        // Comes last, when the effect is active and its texts and emblem are in place.
        anim.SetTrigger(trigger);
    }

    void SpawnParticles(Reward winnings) => winnings.FlyFrom(payoutValueDisplay);

    void AnimationEnded() => Active = false;
}
