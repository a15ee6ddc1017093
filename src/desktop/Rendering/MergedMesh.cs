using Nightbreach.Core.Rendering;

namespace Nightbreach.Desktop.Rendering;

/// <summary>A mesh of merged world-space geometry and the box around it, which decides the lights it is drawn with.</summary>
internal readonly record struct MergedMesh(Raylib_cs.Mesh Mesh, Bounds Bounds);
