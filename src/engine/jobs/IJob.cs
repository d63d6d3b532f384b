namespace Brightmoor.Engine;

/// <summary>A loop for the workers. It must not touch scene objects, other than to ask whether they are destroyed.</summary>
public interface IJob
{
    /// <summary>Does the items from <paramref name="start"/> up to <paramref name="end"/>. Batches run side by side.</summary>
    void Run(int start, int end);
}
