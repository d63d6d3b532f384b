/*
 * Compares vectors by their distance, so the tolerance bounds the whole offset.
 */
namespace Brightmoor.Testing;

internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");
}
