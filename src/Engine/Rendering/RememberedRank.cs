namespace Cavebloom.Engine.Rendering;

/// <summary>
/// A sorting layer's rank kept for the name it was asked for, until the name or the layers' definition changes:
/// every renderer asks for its rank every frame, and a name's lookup costs more than the comparison.
/// </summary>
internal struct RememberedRank
{
    private string? _name;
    private object? _definition;
    private int _rank;

    public int Of(string name, SortingLayers layers)
    {
        if (!ReferenceEquals(name, _name) || !ReferenceEquals(layers.definition, _definition))
        {
            _rank = layers.RankOf(name);
            _name = name;
            _definition = layers.definition;
        }
        return _rank;
    }
}
