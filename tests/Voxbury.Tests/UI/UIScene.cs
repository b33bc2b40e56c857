using System.Numerics;
using Voxbury.Engine;
using Voxbury.Engine.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Game;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>
/// A fresh game with an event system (created first, as the game host does) and one canvas at a fixed screen size.
/// Frames are fed touches explicitly. Disposing puts the default portrait screen back.
/// </summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int screenWidth = 540, int screenHeight = 960)
    {
        GameReset.All();
        InputFeed.Reset();
        TextMetrics.UseDefaults();
        Screen.width = screenWidth;
        Screen.height = screenHeight;
        scene = TestScene.Create();
        events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    public TestScene scene { get; }

    public EventSystem events { get; }

    public Canvas canvas { get; }

    public RectTransform root => canvas.rectTransform;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float s => canvas.scaleFactor;

    public static RectTransform Place(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size) =>
        Parts.Place(parent, name, anchorMin, anchorMax, pivot, position, size);

    /// <summary>A centred element of the given size at an offset from the parent's centre.</summary>
    public static RectTransform Centred(RectTransform parent, string name, Vector2 size, Vector2 position = default) =>
        Place(parent, name, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), position, size);

    /// <summary>An image with a button on the same object, counting its clicks, presses and releases.</summary>
    public static (Button button, int[] counts) CountingButton(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var rt = Centred(parent, name, size, position);
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        var counts = new int[3];
        button.onClick.Add(() => counts[0]++);
        button.onPointerDown.Add(() => counts[1]++);
        button.onPointerUp.Add(() => counts[2]++);
        return (button, counts);
    }

    /// <summary>One frame with exactly these touches.</summary>
    public void Frame(params Touch[] touches)
    {
        InputFeed.BeginFrame();
        InputFeed.SetTouches(touches);
        scene.Step();
    }

    /// <summary>Finger 0 down, up at the same point a frame later, then a frame with no touch.</summary>
    public void Tap(Vector2 position)
    {
        Frame(new Touch(0, TouchPhase.Began, position));
        Frame(new Touch(0, TouchPhase.Ended, position));
        Frame();
    }

    public void Dispose()
    {
        Screen.width = 540;
        Screen.height = 960;
        InputFeed.Reset();
        TextMetrics.UseDefaults();
    }
}
