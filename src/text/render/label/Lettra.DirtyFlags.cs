namespace Penrow;

public partial class Lettra
{
    /// <summary>What has changed about a label, which decides how much of its work must be done again.</summary>
    [Flags]
    public enum DirtyFlags
    {
        None = 0,
        Color = 1,
        Alignment = 2,
        Layout = 4,
        FontSize = 8,
        Font = 16,
        Direction = 32,
        Text = 64,
        Material = 128,

        /// <summary>Any of these has the lines broken again.</summary>
        LayoutRebuild = Layout | FontSize,

        /// <summary>Any of these has the text parsed and shaped again.</summary>
        FullRebuild = Font | Direction | Text,
        All = Color | Alignment | LayoutRebuild | FullRebuild,
    }
}
