namespace Voxbury.Engine;

/// <summary>Facts about the running program and the request to end it, which the front end's loop honours.</summary>
public static class Application
{
    public static string persistentDataPath => DataFolder.path;

    /// <summary>Set by the front end when it runs without a window.</summary>
    public static bool isHeadless { get; set; }

    // Set from a signal handler's thread too, read by the loop on the frame thread.
    static volatile bool quit;

    public static bool quitRequested => quit;

    public static void RequestQuit() => quit = true;

    /// <summary>
    /// Puts the program's outside world back to its start for a test: no quit request, no input, and an empty
    /// preference store that lives in memory only, so a test never reads or writes the player's data.
    /// </summary>
    public static void ResetForTests()
    {
        quit = false;
        isHeadless = false;
        InputFeed.Reset();
        PlayerPrefs.ResetForTests();
    }
}
