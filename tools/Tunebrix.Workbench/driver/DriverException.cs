namespace Tunebrix.Workbench;

/// <summary>A step that could not be played, or an expectation that did not come true.</summary>
public sealed class DriverException(string message, Exception? cause = null) : Exception(message, cause);
