/*
 * Switches the screen between its modes and carries out a swap of signed artists. SwapPressed
 * starts an empty selection with a full budget, which the buying code then fills;
 * SwapConfirmPressed sends it, and SwapCancelPressed goes back to the signed artists, also after a
 * successful swap. SetMode is the common step: it stores the mode, stops running footer animations
 * and sets the controls that depend on the mode.
 */
namespace Tunebrix.Game;

// The footers, and the one swap that an entry allows.
partial class DraftSelectionUI
{
    public const float FOOTER_DEFAULT_SIZE = 128;
    public const float FOOTER_EXPANDED_SIZE = 164;

    const float FooterSpeed = 300;
    const float OptionsFadeTime = 0.2f;
    const float UsedSwapAlpha = 0.25f;

    const string SameArtists =
        "Your new artists are the same as the ones you've already signed! Make some changes if you want to swap them.";

    const string PassNeeded =
        "You need to spend a Fantasy Pass to swap out your signed artists. Convert Royalties or buy some to continue.";

    /// <summary>The same artists in another order are not different.</summary>
    public static bool AreArtistsDifferent(IReadOnlyList<DraftArtistData> chosen, IReadOnlyList<DraftArtistData?> signed) =>
        chosen.Count != signed.Count || chosen.Any(artist => signed.All(other => other?.artist?.id != artist.artist?.id));

    /// <summary>
    /// A swap chooses a whole new set instead of exchanging single artists, so the column is
    /// emptied and the full budget comes back. The mode changes first, because InBuyMode and the
    /// rows' buying behaviour depend on it. The swap options fade in once the footer has grown from
    /// 128 to 164.
    /// </summary>
    public void SwapPressed()
    {
        SetMode(State.SWAP);
        CurrentColumn?.Setup(null);
        foreach (var row in Rows)
            row.SetState(DraftArtistButton.State.PURCHASEABLE);
        ResetBudget();
        defaultOptionsFader.FadeTo(0, OptionsFadeTime);
        enteredFooter.HeightToAtSpeed(FOOTER_EXPANDED_SIZE, FooterSpeed).Then(() =>
        {
            (swapOptionsFader.Active, swapOptionsFader.Alpha) = (true, 0);
            swapOptionsFader.FadeTo(1, OptionsFadeTime);
        });
    }

    /// <summary>
    /// Draws the signed artists again from the week's entry and discards the selection. The footer
    /// shrinks after the swap options have faded, the reverse of the order in SwapPressed.
    /// </summary>
    public void SwapCancelPressed()
    {
        SetMode(State.ENTERED);
        CurrentColumn?.SetupArtists(CurrentArtists);
        MarkSignedRows();
        ResetBudget();
        swapOptionsFader.FadeTo(0, OptionsFadeTime).Then(() =>
        {
            swapOptionsFader.Active = false;
            enteredFooter.HeightToAtSpeed(FOOTER_DEFAULT_SIZE, FooterSpeed);
            defaultOptionsFader.FadeTo(1, OptionsFadeTime);
        });
    }

    public void SwapConfirmPressed()
    {
        if (data is not { } week)
            return;
        var (swapped, chosen) = (season, artistList.ToArray());
        // Compared before the pass is checked, so an unchanged set brings up its own message and
        // not a request to get a pass. Signed ids 1, 2, 3 against chosen 3, 1, 2 count as the
        // same; 1, 2, 4 differ because of 4.
        if (!AreArtistsDifferent(chosen, [.. CurrentArtists.Select(pick => pick.artistToDraft)]))
        {
            UIManager.ShowOneButtonPopup(SameArtists, false);
        }
        else if (DraftRecords.HasPass)
        {
            UIManager.ShowLoading(true);
            ContestManager.SwapDraftArtists(week.id, CurrentArtists, chosen, reply => DraftSwapCallback(swapped, week, chosen, reply));
        }
        else
        {
            UIManager.ShowOneButtonPopup(PassNeeded, false, a: () => UIManager.ShowPurchasePassesPopup(false));
        }
    }

    void DraftSwapCallback(DraftSeasonData swapped, DraftData week, DraftArtistData[] chosen, Reply<DraftSwapCallbackData> reply)
    {
        UIManager.ShowLoading(false);
        if (!reply.Succeeded(out var result))
        {
            APIManager.ShowServerError("Sorry, there was an error swapping your artists.");
            return;
        }
        Balances.SetPasses(result.draftTickets);
        // The picks and the used swap are recorded before SwapCancelPressed, which redraws the
        // column, the rows and the swap button from the week's entry.
        RecordPicks(week, chosen);
        week.userEntry?.hasRepicked = true;
        // Closing the screen resets the mode, so a reply that comes after that leaves the footer
        // alone.
        if (Mode == State.SWAP)
            SwapCancelPressed();
        UIManager.ShowDraftConfirmation(swapped);
    }

    /// <summary>
    /// A week that the player missed gets neither footer: it is not entered, and InBuyMode is false
    /// for it.
    /// </summary>
    void ShowFooter()
    {
        SetMode(Mode);
        (enteredFooter.Active, notEnteredFooter.Active) = (Mode == State.ENTERED, InBuyMode);
        (enteredFooter.Height, swapOptionsFader.Active, defaultOptionsFader.Alpha) = (FOOTER_DEFAULT_SIZE, false, 1);
    }

    /// <summary>Stops the footer wherever an earlier change of mode has got to.</summary>
    void SetMode(State mode)
    {
        Mode = mode;
        enteredFooter.KillTweens();
        swapOptionsFader.KillTweens();
        defaultOptionsFader.KillTweens();
        (budgetObject.Active, weekStatus.Active) = (InBuyMode, !InBuyMode);
        swapOptionsFader.Interactable = mode == State.SWAP;

        var used = data?.Entry is { hasRepicked: true };
        // Without a week, or once it has ended, the swap button is gone. While a swap is under way
        // it stays visible but dimmed and disabled.
        swapButton.Active = data is { HasEnded: false };
        (swapButton.Caption, swapButton.Interactable) = (used ? "Swap Used" : "Swap Artists", !used && mode == State.ENTERED);
        swapButton.Alpha = swapButton.Interactable ? 1 : UsedSwapAlpha;
    }
}
