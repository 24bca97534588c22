using Cavebloom.Platform.Logging;

namespace Cavebloom.Engine.Rendering;

/// <summary>The game's sorting layers in drawing order (first is drawn first); "Default" is always there.</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly List<string> _names = [Default];
    // Every renderer asks for its rank every frame.
    private readonly Dictionary<string, int> _ranks = new() { [Default] = 0 };
    private readonly HashSet<string> _reportedUnknown = new();

    public IReadOnlyList<string> names => _names;

    /// <summary>Stands for the order the layers were last given in: a new one each time they are defined.</summary>
    internal object definition { get; private set; } = new();

    /// <summary>Sets the order of the layers; "Default" is kept where it is given, or first.</summary>
    public void Define(params string[] inOrder)
    {
        _names.Clear();
        _names.AddRange(inOrder.Distinct());
        if (!_names.Contains(Default))
        {
            _names.Insert(0, Default);
        }
        _ranks.Clear();
        definition = new object();
        for (var rank = 0; rank < _names.Count; rank++)
        {
            _ranks[_names[rank]] = rank;
        }
    }

    public int NameToID(string name) => Math.Max(0, _names.IndexOf(name));

    public string IDToName(int id) => id >= 0 && id < _names.Count ? _names[id] : Default;

    /// <summary>The drawing rank of a layer; an unknown name is logged once and drawn as "Default".</summary>
    internal int RankOf(string name)
    {
        if (_ranks.TryGetValue(name, out var rank))
        {
            return rank;
        }
        if (_reportedUnknown.Add(name))
        {
            Log.Warning($"Sorting layer '{name}' is not defined; drawing it as {Default}.");
        }
        return _ranks[Default];
    }
}
