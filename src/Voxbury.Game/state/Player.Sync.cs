using Voxbury.Engine;

namespace Voxbury.Game.State;

public static partial class Player
{
    /// <summary>A newer cloud save arrived. Comparing and adopting it comes with the sync work; until then it is only noted.</summary>
    public static void HandleSyncSave(string saveStr, int saveVersion) =>
        Log.Write("cloud save offered (version " + saveVersion + ", " + saveStr.Length + " characters)");
}
