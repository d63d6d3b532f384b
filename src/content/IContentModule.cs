namespace Brightmoor.Content;

/// <summary>One area's share of the content. Every class that implements this is found and installed at launch.</summary>
internal interface IContentModule
{
    /// <summary>Lower goes first, which also gives the scenes their indexes.</summary>
    int Order => 0;

    /// <summary>Registers resources and scenes by name. It builds none of them, so that the launch stays quick.</summary>
    void Install();
}
