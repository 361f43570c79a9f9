namespace Tunebrix.Game;

// The pictures of the label.
public sealed partial class HomeUI
{
    void ShowBackground(Label label) => backgroundImage.Load(label.backgroundImage?.url, label.backgroundImage?.updated);
}
