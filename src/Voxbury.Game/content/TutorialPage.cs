namespace Voxbury.Game.Content;

/// <summary>
/// One page of the tutorial script: "title", "desc" (rich text) and, on a city's welcome, the advisor's
/// sprite ("Sprites/" + sprite).
/// </summary>
public sealed record TutorialPage(string Title, string Desc, string? Sprite = null);
