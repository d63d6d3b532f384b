namespace Brightmoor.Testing;

/// <summary>A test that reads a file from outside the clone, and is skipped with advice when that is absent.</summary>
internal sealed class FactNeedingAttribute : FactAttribute
{
    /// <param name="path">A file or folder: absolute, or within the reference data beside the clone.</param>
    /// <param name="install">What provides it, such as "the package unicode-data".</param>
    public FactNeedingAttribute(string path, string install)
    {
        var fullPath = Repository.ReferenceData(path);
        if (!Path.Exists(fullPath))
        {
            Skip = $"{fullPath} is absent: install {install}.";
        }
    }
}
