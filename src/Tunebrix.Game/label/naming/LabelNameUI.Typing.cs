namespace Tunebrix.Game;

// Generated names are typed out letter by letter: into the placeholder as suggestions, and into the field on request.
partial class LabelNameUI
{
    const float SuggestionRest = 2;
    const float EraseTimePerLetter = 1 / 60f;
    const float BuildTime = 0.56f;
    const int Letters = 26;

    /// <summary>Whether the placeholder keeps suggesting names.</summary>
    public bool animatePlaceholder = true;

    string generatedName = "";
    Routine? typing;

    bool generating => typing is { IsRunning: true };

    // After the routines, so that no frame lies between two suggestions in which a press would take the empty field.
    protected override void LateUpdate()
    {
        if (animatePlaceholder && !generating)
            typing = StartRoutine(Retype(labelNameInput.Placeholder, text => labelNameInput.Placeholder = text)
                .Prepend(Wait.Seconds(SuggestionRest)));
    }

    void StopGenerationAnimation()
    {
        typing?.Stop();
        labelNameInput.Placeholder = defaultPlaceholder;
        animatePlaceholder = false;
    }

    IEnumerable<Wait> TypeIntoField()
    {
        labelNameInput.Placeholder = "";
        foreach (var wait in Retype(labelNameInput.Value, text => labelNameInput.Value = text))
            yield return wait;
        labelNameInput.Placeholder = defaultPlaceholder;
    }

    IEnumerable<Wait> Retype(string old, Action<string> write)
    {
        var player = APIManager.currentUser;
        var name = generatedName = LabelNameGenerator.GenerateName(player?.firstName, player?.lastName, Stage.Random);
        for (var left = 1f; left > 0; left -= DeltaTime / (EraseTimePerLetter * (old.Length + 1)))
        {
            write(Beginning(old, left * left));
            yield return Wait.NextFrame;
        }
        for (var built = 0f; built < 1; built += DeltaTime / BuildTime)
        {
            var typed = Beginning(name, MathF.Sqrt(built));
            write(typed.Length < name.Length ? typed + RandomLetterLike(name[typed.Length]) : typed);
            yield return Wait.NextFrame;
        }
        write(name);
    }

    /// <summary>Never ends in half a character.</summary>
    static string Beginning(string text, float share)
    {
        var length = (int)(share * text.Length);
        return text[..(length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];
    }

    static char RandomLetterLike(char next) => (char)((char.IsUpper(next) ? 'A' : 'a') + Stage.Random.Next(Letters));
}
