/*
 * Lays out the picture screen and fits its frame to the kind of picture shown. Build stacks the
 * top bar, the masked picture and the crop and replace buttons, while Setup and
 * SetShowingProfilePic call Frame whenever the kind changes.
 */
namespace Tunebrix.Game;

partial class EditImageScreen
{
    const float MaskedSize = 311;

    readonly DownloadImage imageEdit = new() { Color = Color.Clear };
    readonly Box editMask = new Box().Clipped();
    readonly Text title = Kit.ScreenTitle();
    readonly Button editButton = Kit.PrimaryButton("REPLACE").WithIcon(Glyph.Image);
    readonly Button cropButton = Kit.PrimaryButton("CROP").WithIcon(Glyph.Crop).Styled(ButtonLook.Glass);

    protected override Node Build() =>
        Kit.Page(
                Kit.TopBar(Kit.BackButton().OnPress(Hide), title),
                Kit.Stack(editMask.With(imageEdit)).Clipped().Grow(),
                Kit.Split(12, cropButton.OnPress(CropPressed), editButton.OnPress(EditPressed)).Pad(24, 16, 24, 32).MinHeight(96))
            .Background(Theme.Ink);

    /// <summary>
    /// A LEAGUE picture, for example, gets a 311 by 311 mask with Theme.SheetRadius corners.
    /// </summary>
    void Frame(EditType shape)
    {
        (title.Value, editMask.Corners) = shape switch
        {
            EditType.PROFILE => ("Profile Picture", Corners.Round),
            EditType.LEAGUE => ("League picture", Theme.SheetRadius),
            _ => ("Background Picture", default(Corners)),
        };
        // Null lifts the fixed size that an earlier profile or league picture left on the mask.
        editMask.FixedWidth = editMask.FixedHeight = shape == EditType.BACKGROUND ? null : MaskedSize;
        imageEdit.Contain = shape == EditType.BACKGROUND;
    }
}
