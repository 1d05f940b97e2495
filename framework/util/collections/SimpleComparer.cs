using System.Collections;

using SnackShop.Engine;

namespace Orvo.Data;

/// <summary>Adapts a comparison function to the platform's comparer for sorting.</summary>
public sealed class SimpleComparer<T>(Comparison<T> comparison) : IComparer<T>
{
    private readonly Comparison<T> _comparison = comparison;

    public int Compare(T? x, T? y) => _comparison(x!, y!);
}