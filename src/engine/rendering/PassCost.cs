namespace Brightmoor.Engine.Rendering;

/// <summary>One pass of a drawn frame: its time, with the graphics card waited for, its draw calls and its triangles.</summary>
public readonly record struct PassCost(double Milliseconds, int DrawCalls, long Triangles);
