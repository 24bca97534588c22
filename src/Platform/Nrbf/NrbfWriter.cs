/*
 * Turns a node graph into bytes, with one Session per call holding the id tables and the queue for
 * that stream. Run numbers the root, then drains the queue through WriteRecord, which hands each
 * node to WriteClass or WriteArray. Their values pass through WriteValue, which puts primitives,
 * new strings and value types in place but leaves a reference for any other node and queues it on
 * first sight. Bytes go out as the walk proceeds, so a value that does not fit its declared type
 * throws with part of the stream already written.
 */
using System.Text;

namespace Cavebloom.Platform.Nrbf;

/// <summary>
/// Writes a graph of <see cref="NrbfObject"/> nodes as an MS-NRBF stream: a header naming the root, the root's
/// record, then every referenced object once, breadth-first, and the end marker. Shared nodes and cycles are
/// written as references to one record; equal strings share one record; objects of one layout share its metadata.
/// </summary>
public static class NrbfWriter
{
    public static byte[] Write(NrbfObject root)
    {
        using var buffer = new MemoryStream();
        Write(buffer, root);
        return buffer.ToArray();
    }

    public static void Write(Stream destination, NrbfObject root)
    {
        // The strict encoding throws on text with a lone surrogate instead of replacing it
        // silently, and no byte order mark is written. Disposing the writer flushes it but leaves
        // the destination open for the caller.
        using var output = new BinaryWriter(destination, new UTF8Encoding(false, throwOnInvalidBytes: true), leaveOpen: true);
        new Session(output).Run(root);
    }

    private sealed class Session(BinaryWriter output)
    {
        // Value types nest in place; a deeper nesting can only come from a cycle of value types.
        private const int MaxInlineDepth = 64;
        /// <summary>
        /// The header names this id before any record is written, so the counter starts here and
        /// the root must be the first to draw from it.
        /// </summary>
        private const int RootId = 1;

        /// <summary>
        /// Keyed by identity: a node met again, even through a cycle, finds the id it was given at
        /// first sight.
        /// </summary>
        private readonly Dictionary<NrbfObject, int> objectIds = new(ReferenceEqualityComparer.Instance);
        private readonly Queue<NrbfObject> pending = new();
        private readonly Dictionary<string, int> stringIds = new(StringComparer.Ordinal);
        private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
        /// <summary>
        /// Maps a layout to the id of the first object written with it. Layouts are compared by
        /// identity, so two instances with the same content each write their own metadata.
        /// </summary>
        private readonly Dictionary<NrbfClassLayout, int> layoutIds = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// One counter serves objects, strings, libraries and inline values, so no two records that
        /// carry an id of their own share a number.
        /// </summary>
        private int nextId = RootId;
        private int inlineDepth;

        public void Run(NrbfObject root)
        {
            // A value type is written only inside its holder and never gets an entry in the id
            // table, so it cannot be what the header points to.
            if (root is NrbfClassObject { IsValueType: true })
            {
                throw new ArgumentException("The root of a stream must be an object, not a value");
            }
            objectIds[root] = NextId();
            pending.Enqueue(root);
            WriteHeader();
            // Writing a record may add nodes to the queue, so the loop ends once everything
            // reachable is written. The queue also keeps a long chain of objects from deepening
            // the call stack.
            while (pending.TryDequeue(out var next))
            {
                WriteRecord(next, objectIds[next]);
            }
            output.Write((byte)NrbfRecordType.MessageEnd);
        }

        private int NextId() => nextId++;

        private void WriteHeader()
        {
            output.Write((byte)NrbfRecordType.SerializedStreamHeader);
            // After the root id, MS-NRBF expects a header id, here -1, and then the format version
            // as major 1 and minor 0.
            output.Write(RootId);
            output.Write(-1);
            output.Write(1);
            output.Write(0);
        }

        private void WriteRecord(NrbfObject node, int id)
        {
            switch (node)
            {
                case NrbfClassObject instance:
                    WriteClass(instance, id);
                    break;
                case NrbfArray array:
                    WriteArray(array, id);
                    break;
                default:
                    throw new ArgumentException($"Unknown node {node.GetType().Name}");
            }
        }

        private void WriteClass(NrbfClassObject instance, int id)
        {
            var layout = instance.Layout;
            // The short form holds no names or types; it points to the earlier object whose record
            // carried them. If objects 1 and 4 share a layout, object 4 writes its own id and then
            // 1.
            if (layoutIds.TryGetValue(layout, out var metadataId))
            {
                output.Write((byte)NrbfRecordType.ClassWithId);
                output.Write(id);
                output.Write(metadataId);
            }
            else
            {
                WriteClassMetadata(layout, id);
                // Recorded before the members are written, so a value type of the same layout
                // nested among them already uses the short form.
                layoutIds[layout] = id;
            }
            // Values carry no names, so a reader matches them to members by position; the
            // constructors of the layout and the instance guarantee that the three lists have
            // equal length.
            for (var i = 0; i < instance.Values.Length; i++)
            {
                WriteMember(layout.MemberTypes[i], instance.Values[i], layout, i);
            }
        }

        private void WriteClassMetadata(NrbfClassLayout layout, int id)
        {
            // Each new library is a whole record of its own, so all of them must go out before
            // this record's first byte; declaring one later would split the class record. The 0 is
            // never written, as the last step is skipped when there is no library.
            var libraryId = layout.Library == null ? 0 : DeclareLibrary(layout.Library);
            foreach (var type in layout.MemberTypes)
            {
                DeclareLibraryOf(type);
            }
            output.Write((byte)(layout.Library == null ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes));
            output.Write(id);
            output.Write(layout.Name);
            output.Write(layout.MemberNames.Count);
            foreach (var name in layout.MemberNames)
            {
                output.Write(name);
            }
            // The format wants all the type bytes first and the extra details afterwards, hence
            // two loops. An Int32 member followed by a String member gives the bytes 0 and 1, then
            // one detail byte for the Int32 alone.
            foreach (var type in layout.MemberTypes)
            {
                output.Write((byte)type.BinaryType);
            }
            foreach (var type in layout.MemberTypes)
            {
                WriteAdditionalTypeInfo(type);
            }
            if (layout.Library != null)
            {
                output.Write(libraryId);
            }
        }

        private void DeclareLibraryOf(NrbfMemberType type)
        {
            if (type.Library != null)
            {
                DeclareLibrary(type.Library);
            }
        }

        /// <summary>A library record goes out just before the first record that names it.</summary>
        private int DeclareLibrary(string library)
        {
            // A library already declared writes nothing and returns its id, so callers may declare
            // the same one repeatedly.
            if (libraryIds.TryGetValue(library, out var id))
            {
                return id;
            }
            id = NextId();
            libraryIds[library] = id;
            output.Write((byte)NrbfRecordType.BinaryLibrary);
            output.Write(id);
            output.Write(library);
            return id;
        }

        private void WriteAdditionalTypeInfo(NrbfMemberType type)
        {
            // Strings, plain objects and arrays of either have no case here because their type
            // byte says everything.
            switch (type.BinaryType)
            {
                case NrbfBinaryType.Primitive:
                case NrbfBinaryType.PrimitiveArray:
                    output.Write((byte)type.Primitive);
                    break;
                case NrbfBinaryType.SystemClass:
                    output.Write(type.ClassName!);
                    break;
                case NrbfBinaryType.Class:
                    output.Write(type.ClassName!);
                    // The lookup throws if the library is missing, so every caller must run
                    // DeclareLibraryOf for this type first.
                    output.Write(libraryIds[type.Library!]);
                    break;
            }
        }

        private void WriteMember(NrbfMemberType type, object? value, NrbfClassLayout layout, int index)
        {
            // The methods below signal a misfit with InvalidCastException, and this turns it into
            // an error naming the member. For nested value types the innermost member is named,
            // since the ArgumentException thrown there passes through the outer catches.
            try
            {
                WriteValue(type, value);
            }
            catch (InvalidCastException)
            {
                throw new ArgumentException($"{layout.Name}.{layout.MemberNames[index]}: {Describe(value)} does not fit {type.BinaryType} {type.Primitive}");
            }
        }

        private void WriteValue(NrbfMemberType type, object? value)
        {
            switch (type.BinaryType)
            {
                case NrbfBinaryType.Primitive:
                    // A primitive has no null form in the stream, so null is reported as a misfit
                    // here rather than failing as a null reference during unboxing.
                    WritePrimitive(type.Primitive, value ?? throw new InvalidCastException());
                    break;
                case NrbfBinaryType.String:
                    WriteStringOrNull(value);
                    break;
                case NrbfBinaryType.Object:
                    WriteAnyValue(value);
                    break;
                // Covers classes and the array kinds. Only null or a node is accepted, and the
                // node is not compared with the declared class, so the caller must supply one that
                // matches.
                default:
                    WriteNodeOrNull(value);
                    break;
            }
        }

        private void WriteStringOrNull(object? value)
        {
            switch (value)
            {
                case null:
                    output.Write((byte)NrbfRecordType.ObjectNull);
                    break;
                case string text:
                    WriteString(text);
                    break;
                default:
                    throw new InvalidCastException();
            }
        }

        private void WriteNodeOrNull(object? value)
        {
            switch (value)
            {
                case null:
                    output.Write((byte)NrbfRecordType.ObjectNull);
                    break;
                case NrbfObject node:
                    WriteNode(node);
                    break;
                default:
                    throw new InvalidCastException();
            }
        }

        private void WriteAnyValue(object? value)
        {
            switch (value)
            {
                case null:
                case string:
                case NrbfObject:
                    WriteNodeOrString(value);
                    break;
                default:
                    // The declared type says only "object", so the value's own type goes out ahead
                    // of it. It is looked up before the record begins, so an unsupported type
                    // throws without leaving half a record.
                    var primitive = PrimitiveOf(value);
                    output.Write((byte)NrbfRecordType.MemberPrimitiveTyped);
                    output.Write((byte)primitive);
                    WritePrimitive(primitive, value);
                    break;
            }
        }

        private void WriteNodeOrString(object? value)
        {
            if (value is string text)
            {
                WriteString(text);
            }
            else
            {
                WriteNodeOrNull(value);
            }
        }

        private void WriteString(string text)
        {
            // The first occurrence is written in full where it stands, and later equal ones become
            // references to its id. Strings therefore never enter the queue.
            if (stringIds.TryGetValue(text, out var id))
            {
                WriteReference(id);
                return;
            }
            id = NextId();
            stringIds[text] = id;
            output.Write((byte)NrbfRecordType.BinaryObjectString);
            output.Write(id);
            output.Write(text);
        }

        private void WriteNode(NrbfObject node)
        {
            if (node is NrbfClassObject { IsValueType: true })
            {
                // Counts value types open at this moment, not in total: 64 nested levels pass and
                // the 65th throws, which stops a cycle before it exhausts the stack. A throw skips
                // the decrement, which does no harm because it ends the session.
                if (++inlineDepth > MaxInlineDepth)
                {
                    throw new ArgumentException("Value types nest deeper than " + MaxInlineDepth + "; a value type contains itself");
                }
                // A fresh id is drawn each time and not remembered, so one value instance held in
                // two places is written twice in full.
                WriteRecord(node, NextId());
                inlineDepth--;
                return;
            }
            if (!objectIds.TryGetValue(node, out var id))
            {
                // The id is stored before the record exists, so references may point forward to a
                // record still waiting in the queue, and a second meeting does not queue the node
                // again.
                id = NextId();
                objectIds[node] = id;
                pending.Enqueue(node);
            }
            WriteReference(id);
        }

        private void WriteReference(int id)
        {
            output.Write((byte)NrbfRecordType.MemberReference);
            output.Write(id);
        }

        private void WriteArray(NrbfArray array, int id)
        {
            var elementType = array.ElementType;
            var rank = array.Lengths.Count;
            if (rank == 1 && elementType.BinaryType is NrbfBinaryType.Primitive)
            {
                output.Write((byte)NrbfRecordType.ArraySinglePrimitive);
                output.Write(id);
                output.Write(array.Lengths[0]);
                output.Write((byte)elementType.Primitive);
                WritePrimitives(elementType.Primitive, array.Elements);
                return;
            }
            // The "or" belongs to the pattern, so the rank test applies to both kinds; a
            // two-dimensional string array falls through to the general record below.
            if (rank == 1 && elementType.BinaryType is NrbfBinaryType.Object or NrbfBinaryType.String)
            {
                output.Write((byte)(elementType.BinaryType == NrbfBinaryType.Object ? NrbfRecordType.ArraySingleObject : NrbfRecordType.ArraySingleString));
                output.Write(id);
                output.Write(array.Lengths[0]);
                WriteElements(elementType, (object?[])array.Elements, coalesceNulls: true);
                return;
            }
            // As with classes, the library record must come out before this record's first byte.
            DeclareLibraryOf(elementType);
            output.Write((byte)NrbfRecordType.BinaryArray);
            output.Write(id);
            // In MS-NRBF, 0 marks a single-dimension array and 2 a rectangular one, neither of
            // which carries lower bounds. With rank 1, only class elements get this far, as the
            // compact records above took the rest.
            output.Write((byte)(rank == 1 ? 0 : 2));
            output.Write(rank);
            foreach (var length in array.Lengths)
            {
                output.Write(length);
            }
            output.Write((byte)elementType.BinaryType);
            WriteAdditionalTypeInfo(elementType);
            if (elementType.BinaryType == NrbfBinaryType.Primitive)
            {
                WritePrimitives(elementType.Primitive, array.Elements);
            }
            else
            {
                WriteElements(elementType, (object?[])array.Elements, coalesceNulls: rank == 1);
            }
        }

        private void WritePrimitives(NrbfPrimitiveType primitive, Array elements)
        {
            // A byte array needs no conversion, so it goes out in one block instead of boxing each
            // element.
            if (primitive == NrbfPrimitiveType.Byte && elements is byte[] bytes)
            {
                output.Write(bytes);
                return;
            }
            try
            {
                // Enumerating an array of several dimensions moves the last index fastest, which
                // gives the row-major order the stream needs.
                foreach (var element in elements)
                {
                    WritePrimitive(primitive, element ?? throw new InvalidCastException());
                }
            }
            catch (InvalidCastException)
            {
                throw new ArgumentException($"An array of {elements.GetType().GetElementType()?.Name} does not hold {primitive} elements");
            }
        }

        /// <summary>
        /// Runs of nulls go out as one record, as the format allows inside arrays; the common reader refuses such
        /// runs in arrays of more than one dimension, so those write each null alone.
        /// </summary>
        private void WriteElements(NrbfMemberType elementType, object?[] elements, bool coalesceNulls)
        {
            var i = 0;
            while (i < elements.Length)
            {
                // With coalescing, null, null, "a" becomes one run record for 2 and then the
                // string; without it, each null reaches WriteValue and gets a record of its own.
                if (elements[i] == null && coalesceNulls)
                {
                    var start = i;
                    while (i < elements.Length && elements[i] == null)
                    {
                        i++;
                    }
                    WriteNulls(i - start);
                    continue;
                }
                try
                {
                    WriteValue(elementType, elements[i]);
                }
                catch (InvalidCastException)
                {
                    throw new ArgumentException($"Array element {i}: {Describe(elements[i])} does not fit {elementType.BinaryType}");
                }
                i++;
            }
        }

        private void WriteNulls(int count)
        {
            // Picks the shortest form: a lone null takes one byte, a run of 2 to 255 takes two,
            // and longer runs take five. The limit is 255 because the count must fit in one byte.
            if (count == 1)
            {
                output.Write((byte)NrbfRecordType.ObjectNull);
            }
            else if (count < 256)
            {
                output.Write((byte)NrbfRecordType.ObjectNullMultiple256);
                output.Write((byte)count);
            }
            else
            {
                output.Write((byte)NrbfRecordType.ObjectNullMultiple);
                output.Write(count);
            }
        }

        private void WritePrimitive(NrbfPrimitiveType primitive, object value)
        {
            // Unboxing demands the exact type: a boxed int given for Int64 throws
            // InvalidCastException instead of widening, and the caller turns that into a readable
            // error.
            switch (primitive)
            {
                case NrbfPrimitiveType.Boolean: output.Write((bool)value); break;
                case NrbfPrimitiveType.Byte: output.Write((byte)value); break;
                case NrbfPrimitiveType.Char: WriteChar((char)value); break;
                // The format stores a decimal as text, so the invariant culture is needed to keep
                // the decimal point the same on every machine.
                case NrbfPrimitiveType.Decimal: output.Write(((decimal)value).ToString(System.Globalization.CultureInfo.InvariantCulture)); break;
                case NrbfPrimitiveType.Double: output.Write((double)value); break;
                case NrbfPrimitiveType.Int16: output.Write((short)value); break;
                case NrbfPrimitiveType.Int32: output.Write((int)value); break;
                case NrbfPrimitiveType.Int64: output.Write((long)value); break;
                case NrbfPrimitiveType.SByte: output.Write((sbyte)value); break;
                case NrbfPrimitiveType.Single: output.Write((float)value); break;
                case NrbfPrimitiveType.TimeSpan: output.Write(((TimeSpan)value).Ticks); break;
                case NrbfPrimitiveType.DateTime: WriteDateTime((DateTime)value); break;
                case NrbfPrimitiveType.UInt16: output.Write((ushort)value); break;
                case NrbfPrimitiveType.UInt32: output.Write((uint)value); break;
                case NrbfPrimitiveType.UInt64: output.Write((ulong)value); break;
                default: throw new ArgumentException($"Unknown primitive type {primitive}");
            }
        }

        private void WriteChar(char value)
        {
            // Each character is encoded alone, and half of a surrogate pair has no UTF-8 form of
            // its own.
            if (char.IsSurrogate(value))
            {
                throw new ArgumentException("A lone surrogate cannot be written as a character");
            }
            output.Write(value);
        }

        /// <summary>The ticks in the low 62 bits, the kind in the top two.</summary>
        private void WriteDateTime(DateTime value) => output.Write(value.Ticks | ((long)value.Kind << 62));

        /// <summary>
        /// Mirrors the cases of WritePrimitive, so a new primitive type must be added to both. A
        /// boxed enum matches none of these and is refused, even though its underlying type is
        /// listed.
        /// </summary>
        private static NrbfPrimitiveType PrimitiveOf(object value) => value switch
        {
            bool => NrbfPrimitiveType.Boolean,
            byte => NrbfPrimitiveType.Byte,
            char => NrbfPrimitiveType.Char,
            decimal => NrbfPrimitiveType.Decimal,
            double => NrbfPrimitiveType.Double,
            short => NrbfPrimitiveType.Int16,
            int => NrbfPrimitiveType.Int32,
            long => NrbfPrimitiveType.Int64,
            sbyte => NrbfPrimitiveType.SByte,
            float => NrbfPrimitiveType.Single,
            TimeSpan => NrbfPrimitiveType.TimeSpan,
            DateTime => NrbfPrimitiveType.DateTime,
            ushort => NrbfPrimitiveType.UInt16,
            uint => NrbfPrimitiveType.UInt32,
            ulong => NrbfPrimitiveType.UInt64,
            _ => throw new InvalidCastException(),
        };

        private static string Describe(object? value) => value == null ? "null" : value.GetType().Name;
    }
}
