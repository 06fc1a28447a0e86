/*
 * Serializes an object graph in one pass over a GraphState that lives for a single Write call.
 * WriteRoot emits the stream header, then WriteClass writes the root record and recurses through
 * WriteValue into nested objects. Arrays met on the way are only referenced and queued, and their
 * contents follow once the root record is complete. Ids come from one counter, so the order of
 * library declarations, lookups and nested objects decides the bytes, and reordering calls changes
 * the output.
 */
using System.Runtime.InteropServices;

namespace Difframa.Engine.Serialization;

/// <summary>
/// Writes an object graph of <see cref="NrbfObject"/>s as one MS-NRBF stream, record for record
/// and id for id what .NET's BinaryFormatter wrote for the same graph: one id counter shared by
/// objects and libraries (root 1, header id -1); libraries declared just before the first record
/// that needs them; nested value objects inline with negative ids; a repeated type written as
/// ClassWithId; strings and arrays seen before written as references; arrays after their owner.
/// </summary>
public static class NrbfGraphWriter
{
    /// <summary>Writes <paramref name="root"/> and everything it holds to <paramref name="output"/>.</summary>
    public static void Write(Stream output, NrbfObject root)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(root);
        // The caller keeps ownership of the output stream, which stays open after the records are
        // flushed.
        using var records = new NrbfRecordWriter(output, leaveOpen: true);
        new GraphState(records).WriteRoot(root);
        records.Flush();
    }

    /// <summary>The stream for <paramref name="root"/> as a byte array.</summary>
    public static byte[] ToBytes(NrbfObject root)
    {
        using var buffer = new MemoryStream(4096);
        Write(buffer, root);
        return buffer.ToArray();
    }

    private sealed class GraphState(NrbfRecordWriter records)
    {
        private readonly Dictionary<string, int> libraryIds = new(StringComparer.Ordinal);
        /// <summary>
        /// For each type name, the id of the last record that carried a full header and the object
        /// it described, kept so later objects can be compared with it.
        /// </summary>
        private readonly Dictionary<string, (int Id, NrbfObject Shape)> metadata = new(StringComparer.Ordinal);
        /// <summary>
        /// Keyed by reference: two equal strings that are separate instances get separate ids and
        /// are both written out.
        /// </summary>
        private readonly Dictionary<object, int> objectIds = new(ReferenceEqualityComparer.Instance);
        private readonly Queue<(int Id, Array Array)> pendingArrays = new();
        /// <summary>
        /// Objects on the current path from the root, not all objects seen; it serves only to
        /// detect cycles.
        /// </summary>
        private readonly HashSet<NrbfObject> open = new(ReferenceEqualityComparer.Instance);
        private int lastId;
        private object? previousTarget;

        public void WriteRoot(NrbfObject root)
        {
            int rootId = NextId();
            previousTarget = null;
            records.WriteSerializedStreamHeader(rootId, -1);
            WriteClass(root, rootId);
            // Draining the queue adds nothing to it, since the items are written as primitives and
            // not through WriteValue.
            while (pendingArrays.TryDequeue(out var pending))
            {
                Array array = pending.Array;
                var lengths = new int[array.Rank];
                // An int[2,3] gives the lengths 2 and 3; a one-dimensional array takes the same
                // path with a single length.
                for (int d = 0; d < lengths.Length; d++)
                    lengths[d] = array.GetLength(d);
                records.WriteRectangularArrayHeader(pending.Id, lengths, NrbfPrimitives.TypeOf(array.GetType().GetElementType()!));
                records.WritePrimitiveItems(array);
            }
            records.WriteMessageEnd();
        }

        private int NextId() => ++lastId;

        private int LibraryId(string libraryName)
        {
            if (!libraryIds.TryGetValue(libraryName, out int id))
            {
                id = NextId();
                // A declaration counts as a lookup, so a string looked up just before it uses up
                // an id when it comes again.
                previousTarget = null;
                libraryIds.Add(libraryName, id);
                records.WriteBinaryLibrary(id, libraryName);
            }
            return id;
        }

        private void WriteClass(NrbfObject obj, int objectId)
        {
            // The object is taken out again when its record ends, so one instance held by two
            // members is legal and written inline twice; only an object inside itself throws.
            if (!open.Add(obj))
                throw new InvalidOperationException($"'{obj.TypeName}' contains itself; value objects cannot form a cycle");

            if (obj.LibraryName is not null)
                LibraryId(obj.LibraryName);
            // Libraries of direct members must be declared before this record starts, because
            // TypeOf reads their ids from libraryIds while building the header. Deeper levels are
            // declared when their own WriteClass call runs.
            foreach (NrbfMember member in obj.Members)
            {
                if (member.Value is NrbfObject { LibraryName: { } library })
                    LibraryId(library);
            }

            // The short record carries no names or types, only the id of an earlier header, so it
            // is valid only if this object would produce the same header.
            if (metadata.TryGetValue(obj.TypeName, out var known) && SameShape(known.Shape, obj))
            {
                records.WriteClassWithId(objectId, known.Id);
            }
            else
            {
                WriteClassHeader(obj, objectId);
                // Replaces any earlier shape of this type name, so with shapes A, B, A the third
                // object gets a full header again.
                metadata[obj.TypeName] = (objectId, obj);
            }

            foreach (NrbfMember member in obj.Members)
                WriteValue(member.Value);
            open.Remove(obj);
        }

        private void WriteClassHeader(NrbfObject obj, int objectId)
        {
            int count = obj.Members.Count;
            var names = new string[count];
            var types = new NrbfMemberType[count];
            for (int i = 0; i < count; i++)
            {
                names[i] = obj.Members[i].Name;
                types[i] = TypeOf(obj.Members[i].Value);
            }
            if (obj.LibraryName is null)
                records.WriteSystemClassWithMembersAndTypes(objectId, obj.TypeName, names, types);
            else
                records.WriteClassWithMembersAndTypes(objectId, obj.TypeName, names, types, libraryIds[obj.LibraryName]);
        }

        /// <summary>
        /// The declared type comes from the runtime value, and a null has none to offer, so it is
        /// declared as a string.
        /// </summary>
        private NrbfMemberType TypeOf(object? value) => value switch
        {
            null or string => NrbfMemberType.String,
            NrbfObject { LibraryName: null } nested => NrbfMemberType.SystemClass(nested.TypeName),
            NrbfObject nested => NrbfMemberType.Class(nested.TypeName, libraryIds[nested.LibraryName]),
            Array array => NrbfMemberType.SystemClass(NrbfPrimitives.ArrayClassName(array)),
            _ => NrbfMemberType.Primitive(NrbfPrimitives.TypeOf(value.GetType())),
        };

        private void WriteValue(object? value)
        {
            switch (value)
            {
                case null:
                    records.WriteObjectNull();
                    break;
                case string text:
                    if (TryReference(text, out int textId))
                        records.WriteBinaryObjectString(textId, text);
                    break;
                case NrbfObject nested:
                    // The id is taken from the shared counter and negated: with root 1 and its
                    // library 2, a first nested object gets -3. previousTarget is left alone.
                    WriteClass(nested, -NextId());
                    break;
                case Array array:
                    if (TryReference(array, out int arrayId))
                    {
                        // Only the reference goes inside the owner's record; the contents are
                        // queued under the same id and follow later.
                        records.WriteMemberReference(arrayId);
                        pendingArrays.Enqueue((arrayId, array));
                    }
                    break;
                default:
                    records.WritePrimitive(value);
                    break;
            }
        }

        // True with a fresh id for an object not seen before; an object seen before is written as
        // a reference here. Like BinaryFormatter's id lookup, every lookup uses up one id, except
        // one for the very string or array looked up last (libraries and the root count as
        // lookups, inline value objects do not).
        private bool TryReference(object target, out int id)
        {
            // For strings A, B, A with the counter at 2, A gets 3, B gets 4, and the second A uses
            // up 5 but refers to 3. For A, A the second one refers to 3 and uses up nothing.
            if (ReferenceEquals(target, previousTarget))
            {
                records.WriteMemberReference(objectIds[target]);
                id = 0;
                return false;
            }
            int next = NextId();
            previousTarget = target;
            // The ref points into the dictionary's storage, so nothing may be added to objectIds
            // before the new id is stored through it. A new entry holds 0 until then.
            ref int known = ref CollectionsMarshal.GetValueRefOrAddDefault(objectIds, target, out bool exists);
            if (exists)
            {
                records.WriteMemberReference(known);
                id = 0;
                return false;
            }
            known = next;
            id = next;
            return true;
        }

        /// <summary>
        /// Compares what a header would contain: library, member names in order and declared types.
        /// Member values may differ freely; the type name already matched as the lookup key.
        /// </summary>
        private static bool SameShape(NrbfObject a, NrbfObject b)
        {
            if (a.LibraryName != b.LibraryName || a.Members.Count != b.Members.Count)
                return false;
            for (int i = 0; i < a.Members.Count; i++)
            {
                if (a.Members[i].Name != b.Members[i].Name || !SameDeclaredType(a.Members[i].Value, b.Members[i].Value))
                    return false;
            }
            return true;
        }

        /// <summary>
        /// Must agree with TypeOf, or a short record would point to a header that describes other
        /// types. Null and string match each other, but null against an int[] does not, which
        /// forces a new full header. The fourth case catches such mixed pairs, leaving only
        /// primitives for the last.
        /// </summary>
        private static bool SameDeclaredType(object? a, object? b) => (a, b) switch
        {
            (null or string, null or string) => true,
            (NrbfObject x, NrbfObject y) => x.TypeName == y.TypeName && x.LibraryName == y.LibraryName,
            (Array x, Array y) => x.GetType() == y.GetType(),
            (null or string or NrbfObject or Array, _) or (_, null or string or NrbfObject or Array) => false,
            _ => a.GetType() == b.GetType(),
        };
    }
}
