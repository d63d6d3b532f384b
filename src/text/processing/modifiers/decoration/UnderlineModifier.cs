namespace Penrow;

/// <summary>Draws a bar under the text, where the font wants it.</summary>
[TypeGroup("Decoration", 1)]
public sealed class UnderlineModifier : BaseLineModifier
{
    protected override string AttributeKey => AttributeKeys.Underline;

    protected override float GetLineOffset(in FaceInfo faceInfo, float scale) => faceInfo.underlineOffset * scale;

    protected override void SetStaticBuffer(byte[]? buffer) { }
}
