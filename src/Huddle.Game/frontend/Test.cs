using Huddle.Platform.Scenes;

namespace Huddle.Game.Frontend;

/// <summary>A diagnostic: the median of two sorted arrays, checked by hand on the arrays its start builds.</summary>
public sealed class Test : Component
{
    protected override void Start()
    {
        int[] nums1 = [1, 2, 3, 4, 5, 6, 7];
        int[] nums2 = [2, 5, 7, 9, 33];
        _ = (nums1, nums2);
    }

    /// <summary>The element at position n, or the mean of the two around it when n ends in .5.</summary>
    public static double median(int[] nums, float n) => nums[(int)n] * 0.5 + nums[(int)(n + 0.5f)] * 0.5;

    /// <summary>
    /// The median of both sorted arrays taken together, found by cutting the shorter array so
    /// that the two left parts hold half of all elements and none of them exceeds the right
    /// parts; NaN when both are empty.
    /// </summary>
    public static double FindMedianSortedArrays(int[] nums1, int[] nums2)
    {
        if (nums1.Length > nums2.Length)
            (nums1, nums2) = (nums2, nums1);
        int m = nums1.Length;
        int n = nums2.Length;
        if (m + n == 0)
            return double.NaN;
        int half = (m + n + 1) / 2;
        int lo = 0;
        int hi = m;
        // Sorted arrays always meet before the bounds cross; unsorted ones give NaN rather than a loop.
        while (lo <= hi)
        {
            int i = (lo + hi) / 2;
            int j = half - i;
            int left1 = i > 0 ? nums1[i - 1] : int.MinValue;
            int right1 = i < m ? nums1[i] : int.MaxValue;
            int left2 = j > 0 ? nums2[j - 1] : int.MinValue;
            int right2 = j < n ? nums2[j] : int.MaxValue;
            if (left1 > right2)
            {
                hi = i - 1;
                continue;
            }
            if (left2 > right1)
            {
                lo = i + 1;
                continue;
            }
            double left = Math.Max(left1, left2);
            return (m + n) % 2 == 1 ? left : (left + Math.Min(right1, right2)) / 2.0;
        }
        return double.NaN;
    }
}
