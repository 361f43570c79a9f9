namespace Tunebrix.Game;

/// <summary>A hint that stands in for a drop-down's caption until an option is chosen.</summary>
public sealed class DropDownPlaceholder(string placeholderValue, Text label) : Text("", Typography.Note)
{
    public void SetupPlaceholder() => (Value, label.Active) = (placeholderValue, false);

    public void OnDropdownSelected() => (Value, label.Active) = ("", true);

    protected override void Awake() => SetupPlaceholder();
}
