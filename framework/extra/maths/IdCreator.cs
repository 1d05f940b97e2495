/*
 * Packs a period number, an instance number and a counter into one long, from the high bits to the
 * low. Create takes the period from the clock under a lock and keeps the last one used, so a clock
 * that falls back never lowers it. Both it and the counter live only in the instance.
 */
namespace Orvo.Maths;

/// <summary>Makes 64-bit identifiers ordered by time and unique per generator: a 1000-second period, a 10-bit instance number and a running index.</summary>
public sealed class IdCreator
{
    const int InstanceBits = 10;
    const long PeriodSeconds = 1000;

    /// <summary>
    /// Must stay above Default: static initializers run in textual order, and Default's constructor
    /// locks and uses this.
    /// </summary>
    static readonly Random Rand = new();

    readonly long _instanceID;
    readonly int _indexBitLength;
    readonly long _tsMax;
    readonly long _indexMax;
    readonly Lock _lock = new();
    long _timestamp;
    long _index;

    public IdCreator(long instanceID, int indexBitLength, long? initTimestamp)
    {
        if (instanceID < 0)
        {
            lock (Rand) _instanceID = Rand.Next(0, 1024);
        }
        else
        {
            _instanceID = instanceID & 0x3FF;
        }
        var bits = Math.Min(indexBitLength, 32);
        _indexBitLength = bits < 2 ? 1 : bits;
        // The timestamp gets the bits left after the index and the 10 instance bits, 37 for a
        // 16-bit index, so the sign bit stays clear.
        _tsMax = (1L << (53 - _indexBitLength)) - 1;
        _indexMax = (1L << _indexBitLength) - 1;
        if (initTimestamp is { } start) _timestamp = start;
    }

    public IdCreator(long instanceID) : this(instanceID, 16, null) { }

    public IdCreator() : this(-1, 16, null) { }

    public static IdCreator Default { get; } = new();

    public long CurrentTimestamp => _timestamp;

    public long InstanceID => _instanceID;

    /// <summary>The clock the periods come from; tests set it.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => DateTime.UtcNow;

    public long Create()
    {
        lock (_lock)
        {
            var now = UtcNow();
            var seconds = (long)(now + TimeZoneInfo.Local.GetUtcOffset(now) - DateTime.UnixEpoch).TotalSeconds;
            var period = (seconds / PeriodSeconds) % _tsMax;
            if (_timestamp < period)
            {
                _timestamp = period;
                _index = 0;
            }
            else if (_index > _indexMax)
            {
                // A used-up index borrows the next period ahead of the clock; later calls stay
                // there until the clock passes it.
                _timestamp += 1;
                _index = 0;
            }
            var id = (_timestamp << (_indexBitLength + InstanceBits)) | (_instanceID << _indexBitLength) | _index;
            _index += 1;
            return id;
        }
    }
}
