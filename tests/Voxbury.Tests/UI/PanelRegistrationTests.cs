/*
 * Checks that panels can be found and built from their template attribute alone. One test finds
 * the game's panels by reflection and builds each from its declared path; the other registers a
 * panel of the test assembly and opens it by type.
 */
using Voxbury.Engine;
using Voxbury.Game.UI;
using Voxbury.Game.UI.Kit;
using Voxbury.Tests.Support;

namespace Voxbury.Tests.UI;

/// <summary>A panel is registered in one place, its <see cref="PanelTemplateAttribute"/>; the HUD opens it by type.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PanelRegistrationTests
{
    [Fact]
    public void EveryPanelOfTheGameDeclaresATemplateThatBuildsIt()
    {
        PanelScene.Open();
        // Only concrete panels from the HUD's assembly, so a new game panel is covered without
        // editing this test, and ProbePanel below is not among them.
        var panels = typeof(Hud).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(Panel)) && !t.IsAbstract).ToList();
        Assert.NotEmpty(panels);

        foreach (var type in panels)
        {
            var path = PanelTemplates.PathOf(type);
            Assert.True(path != null, type.Name + " declares no template");
            var built = Resources.Instantiate(path!);
            Assert.True(built?.GetComponent<Panel>()?.GetType() == type, path + " does not build a " + type.Name);
            // Removed at once so that built panels do not pile up in the scene during the loop.
            SceneObject.DestroyImmediate(built);
        }
    }

    [Fact]
    public void APanelDeclaredOnlyByItsAttributeOpensByItsType()
    {
        PanelScene.Open();
        // Registers the templates declared in this assembly; it must precede Show, which looks
        // ProbePanel up by type.
        PanelTemplates.RegisterIn(typeof(PanelRegistrationTests).Assembly);

        Hud.Show<ProbePanel>();

        Assert.NotNull(PanelScene.Showing<ProbePanel>());
    }

    [PanelTemplate("Prefabs/Test Probe Panel")]
    sealed class ProbePanel : Panel
    {
        protected override void Build(PanelBuilder ui) => ui.Header("Probe", onClose: CloseTapped);
    }
}
