namespace Penrow;

/// <summary>Draws a bar through the text: where the font wants it, or else through the middle of its small letters.</summary>
[TypeGroup("Decoration", 1)]
public sealed class StrikethroughModifier : BaseLineModifier
{
    private const float ShareOfMeanLine = 0.5f;
    private const float ShareOfAscent = 0.35f;

    protected override string AttributeKey => AttributeKeys.Strikethrough;

    protected override float GetLineOffset(in FaceInfo faceInfo, float scale) =>
        faceInfo switch
        {
            { strikethroughOffset: not 0 } => faceInfo.strikethroughOffset * scale,
            { meanLine: > 0 } => faceInfo.meanLine * ShareOfMeanLine * scale,
            _ => faceInfo.ascentLine * ShareOfAscent * scale,
        };

    protected override void SetStaticBuffer(byte[]? buffer) { }
}
