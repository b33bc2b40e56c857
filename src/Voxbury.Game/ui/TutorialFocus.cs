namespace Voxbury.Game.UI;

/// <summary>The tutorial script's step numbers: 0 to <see cref="LastTutStep"/> walk the first city, then one welcome page per city.</summary>
public static class TutorialFocus
{
    public const int LastTutStep = 5;
}
