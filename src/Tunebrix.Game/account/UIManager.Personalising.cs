namespace Tunebrix.Game;

public sealed partial class UIManager
{
    [Mount(Popups.GENRE)] public readonly GenreUI genrePopup = new(standalone: true);
    [Mount(Popups.ASL_PROMPT)] public readonly ASLPromptUI aslPrompt = new();
    [Mount(Popups.IMAGE_EDIT)] public readonly EditImageScreen editImagePopup = new();

    public static void ShowImageEdit(Texture? t, EditImageScreen.EditType et, bool canBeEdited, Action<Texture>? cb)
    {
        var editor = instance.editImagePopup;
        editor.Setup(t, et, canBeEdited, cb);
        editor.Show();
        AddActiveScreen(editor, false);
    }
}
