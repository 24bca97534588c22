/*
 * Writes the event manager as a plain list and reads it back in two stages: Create makes a bare
 * shell, and Fill fetches the list but leaves the rebuilding to a deferred step.
 */
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>The run's timed events saved as one entry "list", in firing order, instead of its queue.</summary>
internal sealed class TimedEventManagerForm : SaveForm
{
    public static readonly TimedEventManagerForm Instance = new();

    private static readonly NrbfClassLayout Layout = new(SaveNames.NameOf(typeof(TimedEventManager)), SaveNames.CoreLibrary, ["list"],
        [SaveNames.MemberTypeOf(typeof(List<TimedEvent>))]);

    private TimedEventManagerForm()
    {
    }

    public override NrbfClassObject NewNode(object instance) => EmptyNode(Layout, typeof(TimedEventManager));

    /// <summary>
    /// Index 0 belongs to "list", the one member in Layout, and the declared type passed here is
    /// the one Layout was built with.
    /// </summary>
    public override void WriteMembers(object instance, object?[] values, GraphWriter writer) =>
        values[0] = writer.Value(((TimedEventManager)instance).ToList(), typeof(List<TimedEvent>));

    /// <summary>
    /// No constructor runs, so the shell's fields hold only default values until the deferred step
    /// calls Restore.
    /// </summary>
    public override object Create(ClassRecord record, GraphReader reader) =>
        RuntimeHelpers.GetUninitializedObject(typeof(TimedEventManager));

    /// <summary>The queue is rebuilt once every event is whole, since it orders them by their time.</summary>
    public override void Fill(object shell, ClassRecord record, GraphReader reader)
    {
        reader.ExpectMembers(record, Layout.MemberNames);
        var events = (List<TimedEvent>?)reader.Member(record, "list", typeof(List<TimedEvent>))
            ?? throw new SaveFileException("The timed events have no list");
        reader.Defer(() =>
        {
            // Part of the deferred step, so it examines the list just as Restore will receive it.
            if (events.Contains(null!))
            {
                throw new SaveFileException("The timed events' list holds an empty entry");
            }
            ((TimedEventManager)shell).Restore(events);
        });
    }
}
