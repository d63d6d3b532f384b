namespace Brightmoor.Tools;

/// <summary>One check of the content. Every class that implements this is found and run.</summary>
internal interface ILintRule
{
    /// <summary>A sentence for each fault, which says where it is.</summary>
    IEnumerable<string> Check(ContentSurvey content);
}
