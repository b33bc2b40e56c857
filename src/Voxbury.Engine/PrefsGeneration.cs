namespace Voxbury.Engine;

/// <summary>One readable generation of the preference file: where it is and the values it holds.</summary>
public sealed record PrefsGeneration(string path, IReadOnlyDictionary<string, object> values);
