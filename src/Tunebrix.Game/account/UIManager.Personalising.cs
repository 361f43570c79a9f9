/*
 * Mounts the standalone genre picker and two more popups, and opens those two from static methods;
 * the image editor is set up before it is shown and entered among the active screens.
 */
namespace Tunebrix.Game;

partial class UIManager
{
    [Mount(Popups.GENRE)] public readonly GenreUI genre = new(standalone: true);
    [Mount(Popups.ASL_PROMPT)] public readonly ASLPromptUI aslPromptUI = new();
    [Mount(Popups.IMAGE_EDIT)] public readonly EditImageScreen editImagePopup = new();

    public static void ShowASLPromptPopUp() => ShowPopup(Popups.ASL_PROMPT, true);

    public static void ShowImageEdit(Texture? t, EditImageScreen.EditType et, bool canBeEdited, Action<Texture>? cb)
    {
        var editor = instance.editImagePopup;
        editor.Setup(t, et, canBeEdited, cb);
        editor.Show();
        AddActiveScreen(editor, false);
    }
}
