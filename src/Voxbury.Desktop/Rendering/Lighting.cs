using System.Numerics;

namespace Voxbury.Desktop.Rendering;

/// <summary>The frame's light: unit vector towards the sun, its colour, the two ambient tones and how dark shadows fall.</summary>
readonly record struct Lighting(Vector3 toSun, Vector3 sunColor, Vector3 skyAmbient, Vector3 groundAmbient, float shadowStrength);
