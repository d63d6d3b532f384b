/*
 * Walks a glyph's paint graph depth first and draws it on the context that RenderImage has
 * prepared. RenderGraph resets the walk, RenderPaint checks its limits, and RenderByFormat picks a
 * handler, which either fills or calls RenderPaint for its children. Handlers pass the current
 * shape and gradient transform down in fields, and each puts back what it changed, so that the
 * next sibling starts from its parent's state.
 */
namespace Penrow;

public sealed partial class COLRv1Renderer
{
    /// <summary>
    /// Bounds the recursion, and so the stack, when a graph leads back to itself, as a glyph
    /// reference can.
    /// </summary>
    private const int MAX_PAINT_DEPTH = 64;

    // The depth alone doesn't end a cycle that branches: it would draw 2^64 paints.
    private const int MaxPaintsPerGlyph = 10_000;
    private const float CollapsedTransform = 0.0001f;

    /// <summary>The shape that fills are confined to: that of the innermost glyph paint, or 0 outside any.</summary>
    private nint pendingGlyphPath;

    /// <summary>From a gradient's coordinates to those of the pending path.</summary>
    private Matrix3x2 gradientMatrix;
    /// <summary>
    /// Paints open on the way down from the root; it falls again on the way up, whereas paintsLeft
    /// only falls.
    /// </summary>
    private int paintDepth;
    private int paintsLeft;

    private static float Number(nint fixedPoint) => FT.Fixed16Dot16ToFloat(fixedPoint);

    private static Vector2 Point((int X, int Y) fixedPoint) => new(Number(fixedPoint.X), Number(fixedPoint.Y));

    /// <summary>
    /// Modes without a case of their own, source-over among them, are drawn as source-over.
    /// </summary>
    private static uint OperatorFor(int compositeMode) =>
        compositeMode switch
        {
            FT.FT_COLR_COMPOSITE_CLEAR => BL.COMP_OP_CLEAR,
            FT.FT_COLR_COMPOSITE_SRC => BL.COMP_OP_SRC_COPY,
            FT.FT_COLR_COMPOSITE_DEST => BL.COMP_OP_DST_COPY,
            FT.FT_COLR_COMPOSITE_DEST_OVER => BL.COMP_OP_DST_OVER,
            FT.FT_COLR_COMPOSITE_SRC_IN => BL.COMP_OP_SRC_IN,
            FT.FT_COLR_COMPOSITE_DEST_IN => BL.COMP_OP_DST_IN,
            FT.FT_COLR_COMPOSITE_SRC_OUT => BL.COMP_OP_SRC_OUT,
            FT.FT_COLR_COMPOSITE_DEST_OUT => BL.COMP_OP_DST_OUT,
            FT.FT_COLR_COMPOSITE_SRC_ATOP => BL.COMP_OP_SRC_ATOP,
            FT.FT_COLR_COMPOSITE_DEST_ATOP => BL.COMP_OP_DST_ATOP,
            FT.FT_COLR_COMPOSITE_XOR => BL.COMP_OP_XOR,
            FT.FT_COLR_COMPOSITE_PLUS => BL.COMP_OP_PLUS,
            FT.FT_COLR_COMPOSITE_SCREEN => BL.COMP_OP_SCREEN,
            FT.FT_COLR_COMPOSITE_OVERLAY => BL.COMP_OP_OVERLAY,
            FT.FT_COLR_COMPOSITE_DARKEN => BL.COMP_OP_DARKEN,
            FT.FT_COLR_COMPOSITE_LIGHTEN => BL.COMP_OP_LIGHTEN,
            FT.FT_COLR_COMPOSITE_MULTIPLY => BL.COMP_OP_MULTIPLY,
            _ => BL.COMP_OP_SRC_OVER,
        };

    private void RenderGraph(FT.FT_OpaquePaint root)
    {
        // Starting afresh here also clears what an exception in an earlier glyph may have left.
        // gradientMatrix needs no reset: RenderInsideGlyph sets it along with the path, and
        // without a path no fill is drawn.
        pendingGlyphPath = 0;
        paintDepth = 0;
        paintsLeft = MaxPaintsPerGlyph;
        RenderPaint(root);
    }

    private void RenderPaint(FT.FT_OpaquePaint paint)
    {
        // Past a limit the paint and all below it are skipped without an error, so an oversized
        // graph comes out partly drawn and still counts as rendered.
        if (paint.p == 0 || paintDepth >= MAX_PAINT_DEPTH || paintsLeft == 0)
        {
            return;
        }

        paintsLeft--;
        paintDepth++;
        RenderByFormat(paint);
        paintDepth--;
    }

    private void RenderByFormat(FT.FT_OpaquePaint paint)
    {
        // When a getter in a case's guard fails, no other case matches, so that paint is skipped
        // with its children, as is one of an unknown format.
        switch (FT.GetPaintFormat(face, paint))
        {
            case FT.FT_COLR_PAINTFORMAT_COLR_LAYERS when FT.GetPaintColrLayers(face, paint, out var layers):
                RenderLayers(layers);
                break;
            case FT.FT_COLR_PAINTFORMAT_SOLID:
                FillSolid(paint);
                break;
            case FT.FT_COLR_PAINTFORMAT_LINEAR_GRADIENT:
                FillLinear(paint);
                break;
            case FT.FT_COLR_PAINTFORMAT_RADIAL_GRADIENT:
                FillRadial(paint);
                break;
            case FT.FT_COLR_PAINTFORMAT_SWEEP_GRADIENT:
                FillSweep(paint);
                break;
            case FT.FT_COLR_PAINTFORMAT_GLYPH when FT.GetPaintGlyph(face, paint, out var shape, out var child):
                RenderInsideGlyph(shape, child);
                break;
            case FT.FT_COLR_PAINTFORMAT_COLR_GLYPH:
                RenderReferencedGlyph(paint);
                break;
            case FT.FT_COLR_PAINTFORMAT_TRANSFORM when FT.GetPaintTransform(face, paint, out var affine, out var child):
                RenderTransformed(child, MatrixOf(affine));
                break;
            case FT.FT_COLR_PAINTFORMAT_TRANSLATE when FT.GetPaintTranslate(face, paint, out var offset, out var child):
                RenderTransformed(child, Matrix3x2.CreateTranslation(Point(offset)));
                break;
            case FT.FT_COLR_PAINTFORMAT_SCALE
                when FT.GetPaintScale(face, paint, out var scale, out var center, out var child):
                RenderTransformed(child, Matrix3x2.CreateScale(Point(scale), Point(center)));
                break;
            case FT.FT_COLR_PAINTFORMAT_ROTATE
                when FT.GetPaintRotate(face, paint, out var turns, out var center, out var child):
                RenderTransformed(child, Matrix3x2.CreateRotation(MathF.Tau * Number(turns), Point(center)));
                break;
            case FT.FT_COLR_PAINTFORMAT_SKEW when FT.GetPaintSkew(face, paint, out _, out _, out var child):
                RenderPaint(child);
                break;
            case FT.FT_COLR_PAINTFORMAT_COMPOSITE:
                RenderComposite(paint);
                break;
        }
    }

    /// <summary>A transform that would collapse its child to a point counts as none.</summary>
    private static Matrix3x2 MatrixOf(FT.FT_Affine23 affine)
    {
        // Matrix3x2 multiplies row vectors, so its first row is (xx, yx) and not (xx, xy). All
        // four numbers must be below the limit to count as collapsed: in 16.16, 6/65536 ≈ 0.00009
        // is, but 7/65536 ≈ 0.00011 is not. The identity then drops the offset too.
        var linear = new Vector4(Number(affine.xx), Number(affine.yx), Number(affine.xy), Number(affine.yy));
        return Vector4.LessThanAll(Vector4.Abs(linear), new Vector4(CollapsedTransform))
            ? Matrix3x2.Identity
            : new Matrix3x2(linear.X, linear.Y, linear.Z, linear.W, Number(affine.dx), Number(affine.dy));
    }

    private void RenderLayers(FT.FT_LayerIterator layers)
    {
        // The iterator advances through the ref, and each layer is drawn over the ones before it.
        while (FT.GetPaintLayers(face, ref layers, out var layer))
        {
            RenderPaint(layer);
        }
    }

    private void RenderReferencedGlyph(FT.FT_OpaquePaint paint)
    {
        // The root transform is left out because TryRenderGlyph already asked for it at the top of
        // the graph; with it here, the referenced glyph would be scaled twice.
        if (
            FT.GetPaintColrGlyph(face, paint, out var glyph)
            && FT.GetColorGlyphPaint(face, glyph, rootTransform: false, out var root)
        )
        {
            RenderPaint(root);
        }
    }

    /// <summary>An inner glyph's shape replaces the outer one's; they are not intersected.</summary>
    private void RenderInsideGlyph(uint shape, FT.FT_OpaquePaint child)
    {
        // Without scaling the outline stays in font units, like the paints' coordinates, so shape
        // and gradient line up. The root transform brings both to pixels.
        if (!FT.LoadGlyph(face, shape, FT.LOAD_NO_SCALE | FT.LOAD_NO_BITMAP))
        {
            return;
        }

        // Kept as a pair, because the matrix has meaning only for its own path. A new shape starts
        // from the identity: its child's coordinates are the shape's until a transform comes
        // between them.
        var outer = (pendingGlyphPath, gradientMatrix);
        var path = BL.PathCreate();
        try
        {
            if (FT.OutlineToBlendPath(face, path))
            {
                (pendingGlyphPath, gradientMatrix) = (path, Matrix3x2.Identity);
                RenderPaint(child);
            }
        }
        finally
        {
            (pendingGlyphPath, gradientMatrix) = outer;
            // Freed only after the fields are back to the outer path, so pendingGlyphPath never
            // holds a destroyed one.
            BL.PathDestroy(path);
        }
    }

    /// <summary>Inside a glyph the shape must stay where it is, so there only the gradient moves.</summary>
    private void RenderTransformed(FT.FT_OpaquePaint child, Matrix3x2 matrix)
    {
        if (pendingGlyphPath != 0)
        {
            var outer = gradientMatrix;
            // The inner transform goes on the left so that it applies first. With a move by 10
            // outside and a scale by 2 inside, x = 5 goes to 5 × 2 + 10 = 20; the other order
            // would give 30.
            gradientMatrix = matrix * outer;
            RenderPaint(child);
            gradientMatrix = outer;
            return;
        }

        BL.ContextSave(blCtx);
        BL.ContextTransform(blCtx, matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M31, matrix.M32);
        RenderPaint(child);
        BL.ContextRestore(blCtx);
    }

    private void RenderComposite(FT.FT_OpaquePaint paint)
    {
        if (FT.GetPaintComposite(face, paint, out var mode, out var backdrop, out var source))
        {
            RenderPaint(backdrop);
            // The source is combined with whatever the image holds by now, not with the backdrop
            // alone. Source-over must come back afterwards, or later siblings would be drawn in
            // this mode.
            BL.ContextSetCompOp(blCtx, OperatorFor(mode));
            RenderPaint(source);
            BL.ContextSetCompOp(blCtx, BL.COMP_OP_SRC_OVER);
        }
    }
}
