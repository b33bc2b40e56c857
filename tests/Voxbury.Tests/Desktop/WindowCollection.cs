namespace Voxbury.Tests.Desktop;

/// <summary>Window tests run one at a time: two windows opening at once crashed the X connection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
