namespace Voxbury.Game.Content;

/// <summary>
/// One mission: "id" (unique, the key of the completed set and of the save's current mission), "type",
/// "need" (the target), "title", "desc" ("[need]" stands for the target) and, on HaveNumFabs missions
/// only, "fab" (the building model to count).
/// </summary>
public sealed record MissionRow(string Id, MissionType Type, double Need, string Title, string Desc, string? Fab = null);
