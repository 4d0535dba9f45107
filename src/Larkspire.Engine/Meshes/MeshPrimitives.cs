/*
 * Builds the vertex and index data of the basic shapes. Each method fills a MeshBuilder of its own
 * and returns the new mesh built from it. Vertices go in before the triangles that index them,
 * because the builder reads their positions to choose the winding. The methods therefore pass a
 * facing direction or an inside point, and index order alone does not decide a triangle's front.
 */
using System.Numerics;

namespace Larkspire.Engine;

/// <summary>Generated primitive meshes, centred on the origin, with normals and UVs; front faces point outwards.</summary>
public static class MeshPrimitives
{
    /// <summary>A 1 × 1 quad in the x-y plane facing −z (towards a camera looking along +z).</summary>
    public static Mesh Quad()
    {
        var builder = new MeshBuilder();
        builder.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 0.5f);
        return builder.Build("Quad");
    }

    /// <summary>A 10 × 10 plane in the x-z plane facing +y, ten cells a side.</summary>
    public static Mesh Plane()
    {
        const int cells = 10;
        var builder = new MeshBuilder();
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                builder.AddVertex(new Vector3(x - cells / 2f, 0f, z - cells / 2f), Vector3.UnitY, new Vector2(x / (float)cells, z / (float)cells));
            }
        }

        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                // A row holds cells + 1 = 11 vertices, so the next row starts 11 further on: the
                // cell at x = 2, z = 1 has corners 13, 14, 24 and 25.
                var corner = z * (cells + 1) + x;
                builder.AddTriangle(corner, corner + cells + 1, corner + 1, Vector3.UnitY);
                builder.AddTriangle(corner + 1, corner + cells + 1, corner + cells + 2, Vector3.UnitY);
            }
        }

        return builder.Build("Plane");
    }

    /// <summary>A 1 × 1 × 1 cube with its own four vertices per face.</summary>
    public static Mesh Cube()
    {
        var builder = new MeshBuilder();
        Vector3[] normals = [-Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY];
        foreach (var normal in normals)
        {
            // Up must be perpendicular to the normal: with +y on the y faces, the cross product in
            // AddFace would be zero and the face would collapse. Using +z for the top and −z for
            // the bottom keeps right at +x on both.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ * MathF.Sign(normal.Y) : Vector3.UnitY;
            builder.AddFace(normal * 0.5f, normal, up, 0.5f);
        }

        return builder.Build("Cube");
    }

    /// <summary>A sphere of radius 0.5 made of latitude and longitude bands.</summary>
    public static Mesh Sphere(int slices = 24, int stacks = 16)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        // A single stack would be both first and last, and the two conditions below would drop
        // every triangle.
        ArgumentOutOfRangeException.ThrowIfLessThan(stacks, 2);
        var builder = new MeshBuilder();
        for (var stack = 0; stack <= stacks; stack++)
        {
            var latitude = MathF.PI * stack / stacks;
            // The extra slice repeats the first position with u = 1, so the texture does not run
            // backwards across the seam.
            for (var slice = 0; slice <= slices; slice++)
            {
                var longitude = 2f * MathF.PI * slice / slices;
                var normal = new Vector3(MathF.Cos(longitude) * MathF.Sin(latitude), MathF.Cos(latitude), MathF.Sin(longitude) * MathF.Sin(latitude));
                builder.AddVertex(normal * 0.5f, normal, new Vector2(slice / (float)slices, 1f - stack / (float)stacks));
            }
        }

        for (var stack = 0; stack < stacks; stack++)
        {
            for (var slice = 0; slice < slices; slice++)
            {
                var a = stack * (slices + 1) + slice;
                var b = a + slices + 1;
                // At the top pole a and a + 1 coincide, so this triangle would have no area; the
                // other degenerates likewise at the bottom pole.
                if (stack > 0)
                {
                    builder.AddOutwardTriangle(a, a + 1, b, Vector3.Zero);
                }

                if (stack < stacks - 1)
                {
                    builder.AddOutwardTriangle(a + 1, b + 1, b, Vector3.Zero);
                }
            }
        }

        return builder.Build("Sphere");
    }

    /// <summary>A cylinder of radius 0.5 and height 2 along y, with caps.</summary>
    public static Mesh Cylinder(int slices = 24)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        var builder = new MeshBuilder();
        for (var slice = 0; slice <= slices; slice++)
        {
            var angle = 2f * MathF.PI * slice / slices;
            var normal = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var u = slice / (float)slices;
            builder.AddVertex(normal * 0.5f - Vector3.UnitY, normal, new Vector2(u, 0f));
            builder.AddVertex(normal * 0.5f + Vector3.UnitY, normal, new Vector2(u, 1f));
        }

        for (var slice = 0; slice < slices; slice++)
        {
            // Side vertices alternate bottom and top: a and a + 1 form one edge, a + 2 and a + 3
            // the next.
            var a = slice * 2;
            builder.AddOutwardTriangle(a, a + 1, a + 2, Vector3.Zero);
            builder.AddOutwardTriangle(a + 1, a + 3, a + 2, Vector3.Zero);
        }

        foreach (var side in new[] { 1f, -1f })
        {
            var normal = Vector3.UnitY * side;
            var centre = builder.AddVertex(normal, normal, new Vector2(0.5f, 0.5f));
            // Read after the centre is added, so it is the first rim index: with 24 slices the
            // side takes 0 to 49, the top centre 50 and its rim 51 to 75.
            var first = builder.VertexCount;
            for (var slice = 0; slice <= slices; slice++)
            {
                var angle = 2f * MathF.PI * slice / slices;
                var rim = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                builder.AddVertex(new Vector3(rim.X * 0.5f, side, rim.Y * 0.5f), normal, rim * 0.5f + new Vector2(0.5f, 0.5f));
            }

            for (var slice = 0; slice < slices; slice++)
            {
                // The same index order serves both caps: on the top one it faces down, so the
                // builder swaps it to match the normal.
                builder.AddTriangle(centre, first + slice, first + slice + 1, normal);
            }
        }

        return builder.Build("Cylinder");
    }
}
