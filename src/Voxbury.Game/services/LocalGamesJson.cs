using System.Text.Json.Serialization;

namespace Voxbury.Game.Services;

/// <summary>
/// The games file's serializer made at build time: the reflection-based one spent some fifty milliseconds of the
/// window's start-up on its first read.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(LocalGamesRecord))]
internal sealed partial class LocalGamesJson : JsonSerializerContext;
