using GameConfig;

/// <summary>The walk of a customer through the shop: which path point serves which shelf, and who comes next.</summary>
public static class CustomerPath
{
    /// <summary>For each of the nine path points, the shelf position served there, -1 for none.</summary>
    public static readonly int[] posID = [-1, 0, 1, 2, -1, 3, 4, 5, -1];

    /// <summary>The point where the bill is paid, the one before the exit.</summary>
    public static int CheckoutIndex => posID.Length - 2;

    /// <summary>Weighted draw: the first row whose weight exceeds what is left of <paramref name="r"/>.</summary>
    public static GuestVaule? Pick(IReadOnlyList<GuestVaule> rows, float r)
    {
        // Indexed: a customer is picked every few frames in a busy shop, and a list's enumerator would be boxed.
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (r < row.RefreshPro)
                return row;
            r -= row.RefreshPro;
        }
        return null;
    }

    public static float MaxRate(IEnumerable<GuestVaule> rows)
    {
        float sum = 0;
        foreach (var row in rows)
            sum += row.RefreshPro;
        return sum;
    }
}