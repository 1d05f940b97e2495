/*
 * Gives the record writer typed access to the contents of arrays, lists, sets, queues, stacks and
 * maps. For looks up or makes the handler of a collection class, and the writer can then ask it
 * for the element type and count and have it pass the items to WriteItem one by one. Handlers hold
 * no collection: the source is an argument of each call, so one handler serves all instances of
 * its class. The cache is shared by all callers and guarded by a lock.
 */
using System.Buffers;

namespace Orvo.Data.Binary;

/// <summary>
/// Reads the items of one kind of standard collection (or array) for the record writer, typed, so that writing them
/// boxes nothing. Made once per collection class.
/// </summary>
internal abstract class RecordItems
{
    /// <summary>
    /// Null is stored too, so a class without a handler is examined only once. Touch this only
    /// while holding the gate, as Dictionary does not support concurrent writes.
    /// </summary>
    static readonly Dictionary<Type, RecordItems?> cache = [];
    static readonly Lock gate = new();

    /// <summary>The element class of the array that <paramref name="part"/> of the collection is written as.</summary>
    public abstract Type ElementType(RecordValueKind part);

    /// <summary>
    /// The source must be of the class that For was asked about, since the handlers cast it without
    /// a test. For a map this counts pairs, so it holds for the keys and the values alike.
    /// </summary>
    public abstract int Count(object source);

    public abstract void Write(RecordStreamWriter writer, object source, RecordValueKind part);

    /// <summary>The reader of a list, set, queue, stack, map or single-dimension array class; null for any other class.</summary>
    public static RecordItems? For(Type type)
    {
        // The lock also covers Make, so two threads asking for a new class can't both reach Add,
        // which throws on a duplicate key.
        lock (gate)
        {
            if (cache.TryGetValue(type, out var found))
                return found;
            found = Make(type);
            cache.Add(type, found);
            return found;
        }
    }

    static RecordItems? Make(Type type)
    {
        // IsSZArray is true only for one-dimensional arrays with a zero lower bound. Arrays of
        // other forms are not generic types, so they fall to the null below.
        if (type.IsSZArray)
            return Build(typeof(ArrayItems<>), type.GetElementType()!);
        if (!type.IsConstructedGenericType)
            return null;
        // Definitions are compared exactly, so a class derived from List<T> gets null and not the
        // list handler.
        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        if (definition == typeof(List<>)) return Build(typeof(ListItems<>), args);
        if (definition == typeof(HashSet<>)) return Build(typeof(SetItems<>), args);
        if (definition == typeof(Queue<>)) return Build(typeof(QueueItems<>), args);
        if (definition == typeof(Stack<>)) return Build(typeof(StackItems<>), args);
        if (definition == typeof(Dictionary<,>)) return Build(typeof(MapItems<,>), args);
        return null;
    }

    /// <summary>
    /// Closes the handler over the collection's own type arguments: Dictionary&lt;string, int&gt;
    /// gives MapItems&lt;string, int&gt;. The handlers need a parameterless constructor for this
    /// call.
    /// </summary>
    static RecordItems Build(Type generic, params Type[] args) => (RecordItems)Activator.CreateInstance(generic.MakeGenericType(args))!;

    abstract class Of<T> : RecordItems
    {
        /// <summary>
        /// These collections are written as a single array, so the part makes no difference; only
        /// MapItems has two.
        /// </summary>
        public override Type ElementType(RecordValueKind part) => typeof(T);
    }

    sealed class ArrayItems<T> : Of<T>
    {
        public override int Count(object source) => ((T[])source).Length;

        public override void Write(RecordStreamWriter writer, object source, RecordValueKind part)
        {
            foreach (var item in (T[])source)
                writer.WriteItem(item);
        }
    }

    sealed class ListItems<T> : Of<T>
    {
        public override int Count(object source) => ((List<T>)source).Count;

        public override void Write(RecordStreamWriter writer, object source, RecordValueKind part)
        {
            foreach (var item in (List<T>)source)
                writer.WriteItem(item);
        }
    }

    sealed class SetItems<T> : Of<T>
    {
        public override int Count(object source) => ((HashSet<T>)source).Count;

        public override void Write(RecordStreamWriter writer, object source, RecordValueKind part)
        {
            foreach (var item in (HashSet<T>)source)
                writer.WriteItem(item);
        }
    }

    sealed class QueueItems<T> : Of<T>
    {
        public override int Count(object source) => ((Queue<T>)source).Count;

        public override void Write(RecordStreamWriter writer, object source, RecordValueKind part)
        {
            // A queue enumerates from oldest to newest, so enqueueing the items in order rebuilds
            // it.
            foreach (var item in (Queue<T>)source)
                writer.WriteItem(item);
        }
    }

    /// <summary>A stack is written bottom first, so that pushing the items in order rebuilds it.</summary>
    sealed class StackItems<T> : Of<T>
    {
        public override int Count(object source) => ((Stack<T>)source).Count;

        public override void Write(RecordStreamWriter writer, object source, RecordValueKind part)
        {
            var stack = (Stack<T>)source;
            // The rented array may be longer than asked for, so the loop below must start from
            // stack.Count and not from the array's length.
            var items = ArrayPool<T>.Shared.Rent(Math.Max(1, stack.Count));
            stack.CopyTo(items, 0);
            // CopyTo puts the top of the stack first. After pushing 1, 2, 3 the array starts 3, 2,
            // 1, and walking it backwards writes 1, 2, 3.
            for (int i = stack.Count - 1; i >= 0; i--)
                writer.WriteItem(items[i]);
            // Clearing keeps the shared pool from holding on to the items, and from showing them
            // to the next renter.
            ArrayPool<T>.Shared.Return(items, clearArray: true);
        }
    }

    sealed class MapItems<TKey, TValue> : RecordItems
        where TKey : notnull
    {
        /// <summary>
        /// Any part other than Keys is taken as the values, here and in Write.
        /// </summary>
        public override Type ElementType(RecordValueKind part) => part == RecordValueKind.Keys ? typeof(TKey) : typeof(TValue);

        public override int Count(object source) => ((Dictionary<TKey, TValue>)source).Count;

        public override void Write(RecordStreamWriter writer, object source, RecordValueKind part)
        {
            var map = (Dictionary<TKey, TValue>)source;
            // Keys and values go out in separate calls and are paired only by position. Dictionary
            // enumerates both in the same order as long as it isn't changed, so the map must stay
            // untouched between the two calls.
            if (part == RecordValueKind.Keys)
            {
                foreach (var key in map.Keys)
                    writer.WriteItem(key);
                return;
            }
            foreach (var value in map.Values)
                writer.WriteItem(value);
        }
    }
}
