using Cavebloom.Platform.Logging;

namespace Cavebloom.Engine.Rendering;

/// <summary>The game's sorting layers in drawing order (first is drawn first); "Default" is always there.</summary>
public sealed class SortingLayers
{
    public const string Default = "Default";

    private readonly List<string> _names = [Default];
    private readonly HashSet<string> _reportedUnknown = new();

    public IReadOnlyList<string> names => _names;

    /// <summary>Sets the order of the layers; "Default" is kept where it is given, or first.</summary>
    public void Define(params string[] inOrder)
    {
        _names.Clear();
        _names.AddRange(inOrder.Distinct());
        if (!_names.Contains(Default))
        {
            _names.Insert(0, Default);
        }
    }

    public int NameToID(string name) => Math.Max(0, _names.IndexOf(name));

    public string IDToName(int id) => id >= 0 && id < _names.Count ? _names[id] : Default;

    /// <summary>The drawing rank of a layer; an unknown name is logged once and drawn as "Default".</summary>
    internal int RankOf(string name)
    {
        var index = _names.IndexOf(name);
        if (index >= 0)
        {
            return index;
        }
        if (_reportedUnknown.Add(name))
        {
            Log.Warning($"Sorting layer '{name}' is not defined; drawing it as {Default}.");
        }
        return _names.IndexOf(Default);
    }
}
