using PizzaRunner.Platform.Randomness;

namespace VeskFramework;

/// <summary>Random rolls and an in-place integer sort.</summary>
public static class MathExtend
{
    /// <summary>
    /// Draws 0..99 and compares it with the percentage: 0 still succeeds one time in a hundred, 99 and
    /// above always, a negative value never.
    /// </summary>
    public static bool Percent(int percent) => GameRandom.Range(0, 100) <= percent;

    /// <summary>An element at a uniformly drawn index; the array must not be empty.</summary>
    public static object? GetRandomValue<T>(T[] array) => array[GameRandom.Range(0, array.Length)];

    /// <summary>
    /// Sorts the entries from <paramref name="IndexLeft"/> to <paramref name="IndexRight"/> inclusive,
    /// ascending, in place. The right part is handled by the loop instead of a second recursive call, so
    /// the recursion only goes as deep as the left parts.
    /// </summary>
    public static void QuickSort(List<int> Nums, int IndexLeft, int IndexRight)
    {
        while (IndexLeft < IndexRight)
        {
            int pivot = Nums[IndexLeft];
            int i = IndexLeft;
            int j = IndexRight;
            do
            {
                while (i < j && Nums[j] >= pivot)
                    j--;
                while (i < j && Nums[i] <= pivot)
                    i++;
                Swap(Nums, i, j);
            }
            while (i < j);
            Swap(Nums, IndexLeft, i);
            QuickSort(Nums, IndexLeft, i - 1);
            IndexLeft = i + 1;
        }
    }

    public static void Swap(List<int> Nums, int index1, int index2)
    {
        (Nums[index1], Nums[index2]) = (Nums[index2], Nums[index1]);
    }
}
