using Voxbury.Engine;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>The model each list row shows in its picture slot, made once per row and model id, not on every refresh.</summary>
internal sealed class RowModels
{
    readonly Dictionary<ListRow, (string id, SceneObject? model)> shown = new();

    public void Show(ListRow row, string modelId)
    {
        row.ShowModel();
        if (shown.TryGetValue(row, out var current) && current.id == modelId)
        {
            return;
        }
        if (current.model != null)
        {
            SceneObject.Destroy(current.model);
        }
        shown[row] = (modelId, BuildingFocus.ShowModel(row.model.transform, modelId, static _ => 1));
    }
}
