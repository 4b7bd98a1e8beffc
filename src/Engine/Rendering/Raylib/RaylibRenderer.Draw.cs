/*
 * Turns quads, text runs and triangle meshes into rlgl vertices, transformed on the CPU by the
 * command's matrix, so the GL matrices need to hold just the view and the projection. A quad or
 * mesh passes through BeginMaterial, BeginPrimitive, its vertices, End and EndMaterial, in that
 * order; text uses its font atlas as the texture and, for large sizes, the distance field shader
 * in place of a material. Vertices wait in rlgl's batch, so a change of shader or GL state between
 * draws has to call Finish first. The view, projection, viewport and depth flag read here are set
 * by the camera and target code beforehand.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Raylib;

public sealed partial class RaylibRenderer
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Corners go top left, bottom left, bottom right, top right with y up, each with the matching
    /// edge of uv, so a full uv puts texture row 0 along the bottom.
    /// </summary>
    private void DrawQuadCommand(Texture? texture, Rect local, Rect uv, Color color, Material? material, in Matrix4x4 matrix)
    {
        // This may replace both the texture and the colour, so it has to run before either is
        // turned into an id or bytes.
        var custom = BeginMaterial(material, ref texture, ref color);
        BeginPrimitive(RlQuads, TextureId(texture));
        var c = color.ToColor32();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(local.X, local.YMax, uv.X, uv.YMax, in matrix);
        Corner(local.X, local.Y, uv.X, uv.Y, in matrix);
        Corner(local.XMax, local.Y, uv.XMax, uv.Y, in matrix);
        Corner(local.XMax, local.YMax, uv.XMax, uv.YMax, in matrix);
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndMaterial(custom);
    }

    /// <summary>
    /// rlBegin resets the texture when the primitive kind changes, and rlSetTexture may open a
    /// draw call of a stale kind, so the texture is set on both sides of the begin.
    /// </summary>
    private static void BeginPrimitive(int mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
    }

    /// <summary>
    /// rlgl stamps the current colour and texture coordinate on a vertex as it is emitted, so the
    /// coordinate has to be set before the position.
    /// </summary>
    private static void Corner(float x, float y, float u, float v, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private unsafe void DrawText(in DrawCommand c)
    {
        if (c.Font is null || string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f)
        {
            return;
        }

        // The atlas is picked by the size on screen, not the nominal one. FontFor can return a
        // rasterised atlas while a distance field is still being made, so the shader choice below
        // asks the atlas it got.
        var gpu = FontFor(c.Font, c.FontSize * PixelScale(in c.Matrix));
        var rf = gpu.Font;
        if (rf.Texture.Id == 0)
        {
            return;
        }

        // glyph boxes are in the font's pixels; scale them back into the run's own units
        var scale = c.FontSize / rf.BaseSize;
        var pad = rf.GlyphPadding;
        float tw = rf.Texture.Width, th = rf.Texture.Height;
        var col = c.Color.ToColor32();
        var pen = Vector2.Zero;
        var lineStep = c.FontSize * c.Font.LineHeight;
        if (gpu.IsDistanceField)
        {
            BeginDistanceField();
        }

        BeginPrimitive(RlQuads, rf.Texture.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        foreach (var rune in c.Text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                // A new line goes back to x = 0 and down by one line step; y points up, hence the
                // minus.
                pen = new Vector2(0f, pen.Y - lineStep);
                continue;
            }

            // A character outside the glyph set borrows the fallback's picture, while the pen
            // below still advances by the character's own code point.
            var i = gpu.IndexOf(GlyphSet.Contains(cp) ? cp : GlyphSet.Fallback);
            var glyph = rf.Glyphs[i];
            var rec = rf.Recs[i];
            if (cp != ' ' && cp != '\t' && rec.Width > 0)
            {
                // The box grows by the padding on every side, and the texture coordinates grow
                // with it. With scale 0.5, pad 4, OffsetX 2 and a glyph 20 wide, x0 is 1 left of
                // the pen and the quad is (20 + 8) * 0.5 = 14 wide. Glyph offsets count downwards,
                // so they are subtracted from y.
                var x0 = pen.X + ((glyph.OffsetX - pad) * scale);
                var y1 = pen.Y - ((glyph.OffsetY - pad) * scale);
                var x1 = x0 + ((rec.Width + (2 * pad)) * scale);
                var y0 = y1 - ((rec.Height + (2 * pad)) * scale);
                float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;

                // the atlas image is stored top row first: its top edge is the smaller v
                float vTop = (rec.Y - pad) / th, vBottom = (rec.Y + rec.Height + pad) / th;
                Corner(x0, y1, u0, vTop, in c.Matrix);
                Corner(x0, y0, u0, vBottom, in c.Matrix);
                Corner(x1, y0, u1, vBottom, in c.Matrix);
                Corner(x1, y1, u1, vTop, in c.Matrix);
            }

            pen.X += c.Font.Advance(cp, c.FontSize) + c.Spacing;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        if (gpu.IsDistanceField)
        {
            EndDistanceField();
        }
    }

    private float PixelScale(in Matrix4x4 m) => TextPixelScale.Of(in m, _view * _projection, _viewport);

    private void DrawMesh(in DrawCommand c)
    {
        var mesh = c.Mesh;
        if (mesh is null || mesh.Triangles.Length < 3)
        {
            return;
        }

        // Lays down the mesh's depth with colour writes off, so its nearer surfaces hide its
        // farther ones in the colour pass instead of blending with them. The first Finish draws
        // earlier vertices while colour is still on; the second sends the depth triangles before
        // colour returns.
        if (c.DepthPrepass && _depth)
        {
            Finish();
            Gl.ColorMask(0, 0, 0, 0);
            BeginPrimitive(RlTriangles, Rlgl.GetTextureIdDefault());
            EmitTriangles(mesh, in c.Matrix, Color.White, null, null);
            Rlgl.End();
            Finish();
            Gl.ColorMask(1, 1, 1, 1);
        }

        var texture = c.Material?.MainTexture;
        var color = c.Color;
        var custom = BeginMaterial(c.Material, ref texture, ref color);
        BeginPrimitive(RlTriangles, TextureId(texture));
        EmitTriangles(mesh, in c.Matrix, color, custom, c.Material);
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndMaterial(custom);
    }

    private void EmitTriangles(Mesh mesh, in Matrix4x4 matrix, Color tint, GpuShader? custom, Material? material)
    {
        var v = mesh.Vertices;
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var tris = mesh.Triangles;
        // Indices left over after the last whole triangle are ignored: 7 indices give triangles at
        // 0 and 3, and the seventh is dropped.
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            // The limit check does the flushing itself, so it stands first in the condition and
            // runs without a custom shader too. Asking for 3 vertices at a time keeps a triangle
            // within one batch.
            if (Rlgl.CheckRenderBatchLimit(3) && custom is not null)
            {
                // a flushed batch forgets its extra samplers
                BindSamplers(custom, material!);
            }

            for (var k = 0; k < 3; k++)
            {
                var i = tris[t + k];
                // One unsigned comparison catches both ends: -1 becomes 4294967295, which is past
                // the array's length, and vertex 0 is used instead.
                if ((uint)i >= (uint)v.Length)
                {
                    i = 0;
                }

                // The colour and uv arrays may be shorter than the vertices: a vertex without a
                // colour takes the plain tint, and one without a uv takes (0, 0).
                var vc = (i < colors.Length ? colors[i].ToColor() * tint : tint).ToColor32();
                Rlgl.Color4ub(vc.R, vc.G, vc.B, vc.A);
                var tc = i < uv.Length ? uv[i] : Vector2.Zero;
                Rlgl.TexCoord2f(tc.X, tc.Y);
                var p = Vector3.Transform(v[i], matrix);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
        }
    }

    /// <summary>
    /// Applies a material: the main texture and colour always; for a custom shader also its
    /// uniforms and extra textures, in a batch of its own. Returns the shader when one was bound.
    /// </summary>
    private unsafe GpuShader? BeginMaterial(Material? material, ref Texture? texture, ref Color color)
    {
        if (material is null)
        {
            return null;
        }

        // The command's own texture wins; the material's main texture fills in when there is none.
        if (material.MainTexture is { } main && texture is null)
        {
            texture = main;
        }

        color *= material.Color;
        var gpu = ShaderFor(material.Shader);
        // A material on the default shader has done its work through texture and colour, so the
        // batch goes on without a flush.
        if (gpu.IsDefault)
        {
            return null;
        }

        Finish();
        Rlgl.SetShader(gpu.Shader.Id, gpu.Shader.Locs);
        foreach (var (name, value) in material.Colors)
        {
            SetVec4(gpu, name, value.ToVector4());
        }

        foreach (var (name, value) in material.Vectors)
        {
            SetVec4(gpu, name, value);
        }

        foreach (var (name, value) in material.Floats)
        {
            // A negative location means the shader has no uniform of that name, and the value is
            // skipped.
            var loc = gpu.Location(name);
            if (loc >= 0)
            {
                var f = value;
                Raylib_cs.Raylib.SetShaderValue(gpu.Shader, loc, &f, ShaderUniformDataType.Float);
            }
        }

        foreach (var (name, slot) in material.Textures)
        {
            // A texture named "_Mask" passes its scale and offset as "_Mask_ST". The main texture
            // is included here, though BindSamplers leaves it out.
            SetVec4(gpu, name + "_ST", slot.ScaleOffset);
        }

        BindSamplers(gpu, material);
        return gpu;
    }

    private void BindSamplers(GpuShader gpu, Material material)
    {
        // a sampler's unit is set on the program in use: without another uniform set first, that
        // is still the previous batch's program, and the shader would read every sampler as texture0
        Rlgl.EnableShader(gpu.Shader.Id);
        foreach (var (name, slot) in material.Textures)
        {
            // The main texture reaches the shader through the batch's own texture, set by
            // BeginPrimitive.
            if (name == Material.MainTextureName)
            {
                continue;
            }

            var loc = gpu.Location(name);
            if (loc >= 0)
            {
                Rlgl.SetUniformSampler(loc, TextureId(slot.Texture ?? null));
            }
        }
    }

    private static unsafe void SetVec4(GpuShader gpu, string name, Vector4 value)
    {
        var loc = gpu.Location(name);
        if (loc >= 0)
        {
            Raylib_cs.Raylib.SetShaderValue(gpu.Shader, loc, &value, ShaderUniformDataType.Vec4);
        }
    }

    /// <summary>
    /// Takes what BeginMaterial returned. The custom batch must be drawn before the default shader
    /// comes back, or its vertices would be drawn with the wrong one.
    /// </summary>
    private static void EndMaterial(GpuShader? custom)
    {
        if (custom is null)
        {
            return;
        }

        Finish();
        unsafe
        {
            Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
        }
    }
}
