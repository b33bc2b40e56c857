namespace Voxbury.Desktop;

/// <summary>The display is named but would not give the game a window.</summary>
sealed class WindowUnavailableException(string message) : Exception(message);
