namespace PimHoblins.Engine;

/// <summary>Supplies the rows of one or more list views.</summary>
public interface IListSource
{
    int CellCount(ListView list);

    /// <summary>The height of a row.</summary>
    float CellSize(ListView list, int index);

    /// <summary>Takes a cell with <see cref="ListView.TakeCell{T}"/> and fills it with the row.</summary>
    Entity CellAt(ListView list, int index);
}
