using System.Formats.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// Makes the game's objects from a decoded stream. Each record's class is looked up in the allow-list before
/// anything is made; each member's value must fit its field; arrays may not claim more elements than the file
/// could hold. Objects are made as shells and filled from a queue, so cycles work and no graph, however deep,
/// recurses; sets and the timed events' queue are filled once every object is whole; then the after-load hooks run.
/// </summary>
internal sealed class GraphReader
{
    // Structures nest in place; deeper nesting than this is a damaged or hostile file.
    private const int MaxNesting = 16;
    // What the arrays of a file of n bytes may claim in all: legitimate saves stay far below it.
    private const int ElementsPerByte = 4;

    private readonly Dictionary<SerializationRecordId, object> made = new();
    private readonly HashSet<SerializationRecordId> inCreation = new();
    private readonly Queue<(object shell, ClassRecord record, SaveForm form)> unfilled = new();
    private readonly List<object> madeInOrder = new();
    private readonly List<Action> deferred = new();
    private long elementBudget;
    private int nesting;

    private GraphReader(long elementBudget)
    {
        this.elementBudget = elementBudget;
    }

    /// <summary>The graph under the file's root, which must be a <typeparamref name="T"/>.</summary>
    public static T Read<T>(byte[] file) where T : class
    {
        var root = Decode(file);
        var reader = new GraphReader(ElementsPerByte * (long)file.Length + 1024);
        try
        {
            var result = (T)(reader.Value(root, typeof(T), "the root") ?? throw new SaveFileException("The save holds nothing"));
            reader.Complete();
            return result;
        }
        catch (Exception exception) when (exception is not SaveFileException and not OutOfMemoryException)
        {
            throw new SaveFileException("The save could not be read: " + exception.Message, exception);
        }
    }

    private static SerializationRecord Decode(byte[] file)
    {
        try
        {
            return NrbfDecoder.Decode(new MemoryStream(file, writable: false));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            throw new SaveFileException("The file is not a readable save: " + exception.Message, exception);
        }
    }

    private void Complete()
    {
        while (unfilled.TryDequeue(out var next))
        {
            next.form.Fill(next.shell, next.record, this);
        }
        foreach (var step in deferred)
        {
            step();
        }
        foreach (var instance in madeInOrder)
        {
            SaveHooks.AfterLoad(instance);
        }
    }

    /// <summary>Runs once every object is made and filled, before the after-load hooks.</summary>
    public void Defer(Action step) => deferred.Add(step);

    /// <summary>The value of a member the form requires.</summary>
    public object? Member(ClassRecord record, string name, Type expected) =>
        record.HasMember(name)
            ? Value(record.GetRawValue(name), expected, record.TypeName.Name + "." + name)
            : throw new SaveFileException($"{record.TypeName.Name} lacks its member {name}");

    /// <summary>A member that must be a primitive or a string.</summary>
    public object PlainMember(ClassRecord record, string name)
    {
        var value = Unwrapped(record.GetRawValue(name));
        return value is string || (value != null && SaveNames.PrimitiveOf(value.GetType()) != null && value is not SerializationRecord)
            ? value
            : throw new SaveFileException($"{record.TypeName.Name}.{name} holds {Describe(value)}, not a plain value");
    }

    /// <summary>Fails for a member name the form does not know.</summary>
    public void ExpectMembers(ClassRecord record, IReadOnlyList<string> known)
    {
        foreach (var name in record.MemberNames)
        {
            if (!known.Contains(name))
            {
                throw new SaveFileException($"{record.TypeName.Name} has no member {name}");
            }
        }
    }

    public void ExpectMembers(ClassRecord record, params string[] known) => ExpectMembers(record, (IReadOnlyList<string>)known);

    /// <summary>One of the game's own classes, by a name a file gives.</summary>
    public Type ResolveGameClass(string assemblyQualifiedName)
    {
        var type = TypeResolver.Resolve(assemblyQualifiedName);
        return SavedTypes.IsGame(type) ? type : throw new SaveFileException($"The save names {type.FullName} where one of the game's classes belongs");
    }

    /// <summary>A member's or element's value made to fit <paramref name="expected"/>, or a refusal naming <paramref name="where"/>.</summary>
    public object? Value(object? raw, Type expected, string where) => Unwrapped(raw) switch
    {
        null => NullFor(expected, where),
        ClassRecord record => ClassValue(record, expected, where),
        ArrayRecord array => ArrayValue(array, expected, where),
        SerializationRecord other => throw new SaveFileException($"{where} holds a {other.RecordType} record"),
        var plain => PlainValue(plain, expected, where),
    };

    private static object? Unwrapped(object? raw) => raw switch
    {
        PrimitiveTypeRecord primitive => primitive.Value,
        SerializationRecord { RecordType: SerializationRecordType.ObjectNull } => null,
        _ => raw,
    };

    private static object? NullFor(Type expected, string where) =>
        expected.IsValueType && Nullable.GetUnderlyingType(expected) == null
            ? throw new SaveFileException($"{where} is empty, which a {expected.Name} cannot be")
            : null;

    private static object PlainValue(object plain, Type expected, string where)
    {
        var target = Nullable.GetUnderlyingType(expected) ?? expected;
        if (target == plain.GetType() || (target == typeof(object) && SaveNames.PrimitiveOf(plain.GetType()) != null) ||
            (target == typeof(object) && plain is string))
        {
            return plain;
        }
        if (target.IsEnum && Enum.GetUnderlyingType(target) == plain.GetType())
        {
            return Enum.ToObject(target, plain);
        }
        throw WrongType(where, plain.GetType(), expected);
    }

    private object ClassValue(ClassRecord record, Type expected, string where)
    {
        if (made.TryGetValue(record.Id, out var known))
        {
            return Fitting(known, expected, where);
        }
        if (!inCreation.Add(record.Id))
        {
            throw new SaveFileException($"{where} refers back to itself where no cycle can be");
        }
        try
        {
            var type = TypeResolver.Resolve(record.TypeName);
            CheckFits(type, expected, where);
            var form = SaveForms.For(type) ?? throw new SaveFileException($"{where} holds a {type.FullName}, which is not saved in a file");
            if (type.IsValueType)
            {
                return Nested(() => form.Create(record, this));
            }
            var shell = form.Create(record, this);
            made[record.Id] = shell;
            madeInOrder.Add(shell);
            unfilled.Enqueue((shell, record, form));
            return shell;
        }
        finally
        {
            inCreation.Remove(record.Id);
        }
    }

    private Array ArrayValue(ArrayRecord record, Type expected, string where)
    {
        if (made.TryGetValue(record.Id, out var known))
        {
            return (Array)Fitting(known, expected, where);
        }
        var type = TypeResolver.Resolve(record.TypeName);
        CheckFits(type, expected, where);
        var lengths = record.Lengths.ToArray();
        Spend(lengths.Aggregate(1L, (product, length) => product * length), where);
        var element = type.GetElementType()!;
        Array array;
        if (element == typeof(string) || (SaveNames.PrimitiveOf(element) != null && !element.IsEnum))
        {
            array = record.GetArray(type, allowNulls: true);
        }
        else
        {
            array = Array.CreateInstance(element, lengths);
            var elements = record is SZArrayRecord<SerializationRecord> single ? single.GetArray() : record.GetArray(type, allowNulls: true);
            made[record.Id] = array;
            Nested(() => FillElements(array, elements, element, where));
        }
        made[record.Id] = array;
        return array;
    }

    private Array FillElements(Array array, Array elements, Type element, string where)
    {
        var index = new int[array.Rank];
        foreach (var raw in elements)
        {
            array.SetValue(Value(raw, element, where + "[]"), index);
            Advance(index, array);
        }
        return array;
    }

    /// <summary>The next index in row-major order, the order the stream lists elements in.</summary>
    private static void Advance(int[] index, Array array)
    {
        for (var dimension = index.Length - 1; dimension >= 0; dimension--)
        {
            if (++index[dimension] < array.GetLength(dimension) || dimension == 0)
            {
                return;
            }
            index[dimension] = 0;
        }
    }

    private void Spend(long elements, string where)
    {
        elementBudget -= elements;
        if (elementBudget < 0)
        {
            throw new SaveFileException($"{where} claims {elements} elements, more than the file could hold");
        }
    }

    private T Nested<T>(Func<T> make)
    {
        if (++nesting > MaxNesting)
        {
            throw new SaveFileException($"The save nests values deeper than {MaxNesting}");
        }
        try
        {
            return make();
        }
        finally
        {
            nesting--;
        }
    }

    private static object Fitting(object value, Type expected, string where)
    {
        CheckFits(value.GetType(), expected, where);
        return value;
    }

    private static void CheckFits(Type type, Type expected, string where)
    {
        if (!(Nullable.GetUnderlyingType(expected) ?? expected).IsAssignableFrom(type))
        {
            throw WrongType(where, type, expected);
        }
    }

    private static SaveFileException WrongType(string where, Type found, Type expected) =>
        new($"{where} holds a {found.Name} where a {expected.Name} belongs");

    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        SerializationRecord record => "a " + record.TypeName.Name,
        _ => "a " + value.GetType().Name,
    };
}
