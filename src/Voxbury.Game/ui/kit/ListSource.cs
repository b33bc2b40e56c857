namespace Voxbury.Game.UI.Kit;

/// <summary>A list source made of functions, for lists whose items are a table the panel already has.</summary>
public sealed class ListSource(Func<int> count, Action<ListRow, int> bind, Action<int>? tapped = null) : IListSource
{
    public int Count => count();

    public void Bind(ListRow row, int index) => bind(row, index);

    public void ButtonTapped(int index) => tapped?.Invoke(index);
}
