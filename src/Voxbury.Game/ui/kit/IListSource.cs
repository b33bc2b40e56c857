namespace Voxbury.Game.UI.Kit;

/// <summary>What a <see cref="ScrollList"/> shows: how many rows, what each row says, and what its button does.</summary>
public interface IListSource
{
    int Count { get; }

    /// <summary>Fills <paramref name="row"/> with item <paramref name="index"/>; called when the list is shown and on every refresh.</summary>
    void Bind(ListRow row, int index);

    void ButtonTapped(int index);
}
