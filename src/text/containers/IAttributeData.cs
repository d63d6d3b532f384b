namespace Penrow;

/// <summary>An entry of a label's attribute store, through which modifiers publish what they know of the text.</summary>
public interface IAttributeData
{
    /// <summary>Gives up what is held for the current text. The object can be filled again afterwards.</summary>
    void Release();
}
