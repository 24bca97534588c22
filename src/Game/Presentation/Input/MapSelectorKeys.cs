/*
 * Adds keyboard control to the MapSelectorController on the same object, which holds the offered
 * entities and ends the choice. Start reduces those entities to cells and places the cursor;
 * TakeKey then moves it between cells or passes confirm and cancel to the controller. The handler
 * sits in the world's focus only while enabled, so the push and the removal must stay paired.
 */
using System.Numerics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>
/// The target choice by keyboard: a cursor starts on the target nearest the player, a move key jumps it to the
/// nearest target that way, confirm chooses what the cursor is on (the topmost there) and Escape cancels.
/// </summary>
internal sealed class MapSelectorKeys : Behaviour, IKeyHandler
{
    public const string CursorName = "Cursor";

    public Vector2Int? cursor;
    public GameObject? cursorMark;

    private MapSelectorController selector = null!;
    private List<Vector2Int> cells = new();

    protected override void Awake() => selector = GetComponent<MapSelectorController>()!;

    protected override void Start()
    {
        cursorMark ??= transform.Find(CursorName)?.gameObject;
        // Entities sharing a cell give one stop: targets at (2,3), (2,3) and (5,1) leave two
        // cells.
        cells = selector.entities.Select(entity => entity.pos).Distinct().ToList();
        var from = Point(GameModel.main?.player?.pos ?? Vector2Int.zero);
        cursor = cells.Count == 0 ? null : cells.MinBy(cell => Vector2.Distance(Point(cell), from));
        ShowCursor();
    }

    private static Vector2 Point(Vector2Int cell) => new(cell.x, cell.y);

    protected override void OnEnable() => world.focus.Push(this);

    protected override void OnDisable() => world.focus.Remove(this);

    public bool TakeKey(Key key)
    {
        if (MoveKeys.IsCancel(key))
        {
            selector.Cancel();
            return true;
        }
        // With no targets there is no cursor, and the key is left untaken. Cancel is tested
        // earlier so that an empty choice can still be left.
        if (cursor is not { } at)
        {
            return false;
        }
        if (MoveKeys.IsConfirm(key))
        {
            // The last match counts as topmost, since the controller creates highlights in this
            // same order.
            if (selector.entities.LastOrDefault(entity => entity.pos == at) is { } chosen)
            {
                selector.Selected(chosen);
            }
            return true;
        }
        if (DirectionalPick.Direction(key) is not { } direction)
        {
            return false;
        }
        if (DirectionalPick.Next(Point(at), cells.Select(Point).ToList(), direction) is { } next)
        {
            cursor = cells[next];
            ShowCursor();
        }
        // A direction with no target that way still uses up the key.
        return true;
    }

    private void ShowCursor()
    {
        if (cursorMark == null)
        {
            return;
        }
        cursorMark.SetActive(cursor != null);
        if (cursor is { } at)
        {
            cursorMark.transform.position = new Vector3(at.x, at.y, cursorMark.transform.position.Z);
        }
    }
}
