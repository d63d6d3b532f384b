/*
 * Measures how long a fixed scene of boxes takes to draw with plain OpenGL calls.
 * MedianMilliseconds opens an offscreen window, builds the scene, draws warm-up and timed frames,
 * and returns the median. Each frame has three passes: depth as seen from the sun, the boxes and
 * ground in half-float color, and a tone mapping pass into an 8-bit target. The constructor binds
 * each texture to a unit of its own and sets state that Draw relies on, so later code must not
 * rebind those units.
 */
using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Brightmoor.Engine;

/// <summary>
/// The yardstick for drawing: what this machine takes for <see cref="FloorLayout"/> when OpenGL is called directly. It
/// has a context of its own and shares no code with the renderer, so the renderer can't move it.
/// </summary>
public sealed unsafe class FloorScene
{
    /// <summary>Frames drawn before those that are timed.</summary>
    public const int WarmUpFrames = 10;
    private const uint IndicesPerFace = 6;

    /// <summary>
    /// Field initializers run before the constructor's body, so the window and its context must
    /// exist before the scene is created.
    /// </summary>
    private readonly GL gl = GL.GetApi(SdlWindow.FindFunction);
    private readonly Vector3[] roofs = FloorLayout.Roofs();
    private readonly uint boxIndexCount = IndicesPerFace * (uint)FloorLayout.Faces.Length;
    private readonly uint boxes;
    private readonly uint ground;
    private readonly uint shadowProgram;
    private readonly uint sceneProgram;
    private readonly uint toneMapProgram;
    private readonly uint shadowTarget;
    private readonly uint sceneTarget;
    private readonly uint finalTarget;

    private FloorScene()
    {
        // An instance holds the box's middle X and Z, its width and its height. The box stands on
        // the ground, so the height of its roof is its own height.
        boxes = MakeBoxes([.. roofs.Select(roof => new Vector4(roof.X, roof.Z, FloorLayout.BoxWidth, roof.Y))]);
        // Only the first six indices of this box are drawn. They are its roof because
        // FloorLayout.Faces begins with the upward face.
        ground = MakeBoxes([new Vector4(0f, 0f, FloorLayout.GroundWidth, 0f)]);
        (shadowProgram, sceneProgram, toneMapProgram) = (Link("SHADOW"), Link("SCENE"), Link("TONE_MAP"));
        finalTarget = MakeTarget(MakeTexture(2, GLEnum.Rgba8, GLEnum.Rgba), 0);
        var depth = MakeTexture(3, GLEnum.DepthComponent24, GLEnum.DepthComponent);
        sceneTarget = MakeTarget(MakeTexture(1, GLEnum.Rgba16f, GLEnum.Rgba), depth);
        shadowTarget = MakeTarget(0, MakeShadowMap(0));

        gl.UseProgram(toneMapProgram);
        // The tone mapping pass reads the scene's color from unit 1. A sampler that is never set
        // reads unit 0, where the shadow map is bound.
        gl.Uniform1(gl.GetUniformLocation(toneMapProgram, "picture"), 1);
        // CornersOf lists corners clockwise from outside, while OpenGL takes counterclockwise as
        // the front by default. Without this line, culling would remove the outer faces.
        gl.FrontFace(GLEnum.CW);
        gl.ClearColor(0.54f, 0.71f, 0.91f, 1f);
    }

    /// <summary>The median time of a frame, each waited for, while the camera turns full circle.</summary>
    public static double MedianMilliseconds(int frames)
    {
        using var window = SdlWindow.OpenOffscreen();
        var scene = new FloorScene();
        var times = new double[frames];
        // Warm-up frames have negative numbers and all write to slot 0, which frame 0 then
        // overwrites. There must be at least one timed frame, or that slot doesn't exist.
        for (var frame = -WarmUpFrames; frame < frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            scene.Draw(FloorLayout.ViewAt(frame, frames));
            times[Math.Max(frame, 0)] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        // OpenGL keeps an error until it is read, so one check after the loop also covers the
        // setup and adds nothing to the timed frames.
        if (scene.gl.GetError() is not GLEnum.NoError and var error)
        {
            throw new InvalidOperationException($"The reference scene failed to draw: {error}.");
        }

        Array.Sort(times);
        // With an even count this is the upper of the two middle times: index 2 of 4.
        return times[frames / 2];
    }

    /// <summary>
    /// Up is always the world's Y, so a roll in the rotation has no effect, and the view must not
    /// point straight up or down.
    /// </summary>
    private static Matrix4x4 Look(Vector3 from, Quaternion rotation) =>
        Matrix4x4.CreateLookToLeftHanded(from, rotation * Vector3.UnitZ, Vector3.UnitY);

    /// <summary>
    /// The .NET projections give depths from 0 to 1, but OpenGL clips from -1 to 1. The extra
    /// matrix makes z into 2z - w: with w = 1, 0 becomes -1, 0.5 becomes 0 and 1 stays 1.
    /// </summary>
    private static Matrix4x4 WithFullDepthRange(Matrix4x4 projection) =>
        projection * (Matrix4x4.Identity with { M33 = 2f, M43 = -1f });

    private void Draw(Quaternion view)
    {
        const float reach = FloorLayout.ShadowReach;
        // The shadow map covers a square 1200 metres wide around the world's origin, about 0.59
        // metres to a texel. The near plane is negative so that casters on the sun's side of the
        // origin are kept.
        var worldToShadow =
            Look(Vector3.Zero, FloorLayout.SunRotation)
            * WithFullDepthRange(
                Matrix4x4.CreateOrthographicLeftHanded(
                    2f * reach,
                    2f * reach,
                    -FloorLayout.FarPlane,
                    FloorLayout.FarPlane
                )
            );
        // Switched on in each frame because the tone mapping pass below switches both off.
        gl.Enable(GLEnum.DepthTest);
        gl.Enable(GLEnum.CullFace);
        DrawShadows(worldToShadow);
        DrawBoxes(view, worldToShadow);

        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.CullFace);
        gl.BindFramebuffer(GLEnum.Framebuffer, finalTarget);
        gl.UseProgram(toneMapProgram);
        // This draw has no setup of its own: the vertex array and the viewport are those DrawBoxes
        // left, and the viewport fits because both targets have the same size.
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        // Waits for the GPU to finish. Without it the stopwatch would mostly time the queuing of
        // commands.
        gl.Finish();
    }

    private void DrawShadows(Matrix4x4 worldToShadow)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, shadowTarget);
        gl.Viewport(0, 0, FloorLayout.ShadowMapSize, FloorLayout.ShadowMapSize);
        gl.Clear((uint)GLEnum.DepthBufferBit);
        gl.UseProgram(shadowProgram);
        SetMatrix(shadowProgram, "worldToClip", worldToShadow);
        // Roofs are sorted nearest first, so the first 400 instances of the shared buffer are the
        // casters around the middle.
        DrawInstances(boxes, boxIndexCount, FloorLayout.ShadowCasters);
    }

    private void DrawBoxes(Quaternion view, Matrix4x4 worldToShadow)
    {
        var lens = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(FloorLayout.FieldOfView),
            (float)FloorLayout.Width / FloorLayout.Height,
            FloorLayout.NearPlane,
            FloorLayout.FarPlane
        );
        gl.BindFramebuffer(GLEnum.Framebuffer, sceneTarget);
        gl.Viewport(0, 0, FloorLayout.Width, FloorLayout.Height);
        gl.Clear((uint)(GLEnum.ColorBufferBit | GLEnum.DepthBufferBit));
        gl.UseProgram(sceneProgram);
        SetMatrix(sceneProgram, "worldToClip", Look(FloorLayout.Eye, view) * WithFullDepthRange(lens));
        SetMatrix(sceneProgram, "worldToShadow", worldToShadow);
        gl.Uniform3(gl.GetUniformLocation(sceneProgram, "eye"), FloorLayout.Eye);
        // The sun shines along its own forward axis, so the way towards it is the reverse.
        gl.Uniform3(gl.GetUniformLocation(sceneProgram, "toSun"), FloorLayout.SunRotation * -Vector3.UnitZ);
        DrawInstances(boxes, boxIndexCount, roofs.Length);

        // The ground is the roof of one wide, flat box.
        DrawInstances(ground, IndicesPerFace, 1);
    }

    private void DrawInstances(uint vertexArray, uint indexCount, int instances)
    {
        gl.BindVertexArray(vertexArray);
        gl.DrawElementsInstanced(GLEnum.Triangles, indexCount, GLEnum.UnsignedInt, null, (uint)instances);
    }

    /// <summary>
    /// Numerics stores rows for row vectors and OpenGL reads columns for column vectors. The two
    /// layouts match in memory, so nothing is transposed.
    /// </summary>
    private void SetMatrix(uint program, string name, Matrix4x4 matrix) =>
        gl.UniformMatrix4(gl.GetUniformLocation(program, name), 1, false, (float*)&matrix);

    private uint MakeBoxes(Vector4[] instances)
    {
        var faces = FloorLayout.Faces;
        var vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        // Corners aren't shared between faces, since each face needs its own normal: 5 faces make
        // 20 vertices and 30 indices.
        AddAttribute(0, [.. faces.SelectMany(FloorLayout.CornersOf)]);
        AddAttribute(1, [.. faces.SelectMany(face => Enumerable.Repeat(face, 4))]);
        AddAttribute(2, instances);
        // Steps this attribute once per box instead of once per vertex.
        gl.VertexAttribDivisor(2, 1);
        // The vertex array records this binding, so it must still be bound here.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, FloorLayout.Indices, GLEnum.StaticDraw);
        return vertexArray;
    }

    private void AddAttribute<T>(uint location, T[] values)
        where T : unmanaged
    {
        gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
        gl.BufferData<T>(GLEnum.ArrayBuffer, values, GLEnum.StaticDraw);
        // The pointer captures the buffer bound just above, so the order matters. The component
        // count comes from the size, 3 for Vector3 and 4 for Vector4, so T must be made of floats
        // alone.
        gl.VertexAttribPointer(location, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, null);
        gl.EnableVertexAttribArray(location);
    }

    /// <summary>The texture stays bound to its unit for good.</summary>
    private uint MakeTexture(
        int unit,
        GLEnum format,
        GLEnum channels,
        uint width = FloorLayout.Width,
        uint height = FloorLayout.Height
    )
    {
        var texture = gl.GenTexture();
        gl.ActiveTexture(GLEnum.Texture0 + unit);
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)format, width, height, 0, channels, GLEnum.Float, null);
        // There is only one mip level, and OpenGL's default filter expects a full chain, so the
        // filter must be set before the texture can be sampled.
        SetSampling(GLEnum.Nearest, GLEnum.ClampToEdge);
        return texture;
    }

    private uint MakeShadowMap(int unit)
    {
        var texture = MakeTexture(
            unit,
            GLEnum.DepthComponent24,
            GLEnum.DepthComponent,
            FloorLayout.ShadowMapSize,
            FloorLayout.ShadowMapSize
        );
        // This acts on the texture that MakeTexture left bound on the active unit. The border
        // holds 1, the farthest depth, so places beyond the map's edge pass the default
        // less-or-equal comparison.
        SetSampling(GLEnum.Linear, GLEnum.ClampToBorder);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureBorderColor, [1f, 1f, 1f, 1f]);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        return texture;
    }

    private void SetSampling(GLEnum filter, GLEnum wrap)
    {
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)filter);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)filter);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
    }

    private uint MakeTarget(uint color, uint depth)
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, depth, 0);
        // A target without color must name no color buffer, or OpenGL 3.3 counts the framebuffer
        // as incomplete.
        gl.DrawBuffer(color == 0 ? GLEnum.None : GLEnum.ColorAttachment0);
        gl.ReadBuffer(color == 0 ? GLEnum.None : GLEnum.ColorAttachment0);
        return framebuffer;
    }

    private uint Link(string purpose)
    {
        using var reader = new StreamReader(typeof(FloorScene).Assembly.GetManifestResourceStream("floor-scene.glsl")!);
        var source = reader.ReadToEnd();
        var program = gl.CreateProgram();
        foreach (var (kind, name) in new[] { (GLEnum.VertexShader, "VERTEX"), (GLEnum.FragmentShader, "FRAGMENT") })
        {
            var stage = gl.CreateShader(kind);
            // One source serves all programs, and the defines choose the part, such as VERTEX with
            // SHADOW. The version must come first in a shader, so the resource can't carry its
            // own.
            gl.ShaderSource(stage, $"#version 330 core\n#define {name}\n#define {purpose}\n{source}");
            gl.CompileShader(stage);
            gl.AttachShader(program, stage);
        }

        gl.LinkProgram(program);
        // A stage that didn't compile also makes linking fail, so this one check covers both
        // stages.
        return gl.GetProgram(program, GLEnum.LinkStatus) != 0
            ? program
            : throw new InvalidOperationException(gl.GetProgramInfoLog(program));
    }
}
