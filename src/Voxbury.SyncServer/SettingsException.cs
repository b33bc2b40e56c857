namespace Voxbury.SyncServer;

/// <summary>A setting the server cannot run with; its message names the setting and what is wrong.</summary>
public sealed class SettingsException(string message, Exception? inner = null) : Exception(message, inner);
