/*
 * Checks shaders by their pixels: the built-in ones, and small ones written inside the tests. A
 * custom text goes through Custom into a material, Stage.Show puts it on a square, and Expect
 * probes a point whose colour was worked out by hand. xUnit makes a new instance for each case, so
 * shaders and squares do not carry over from one to the next.
 */
namespace Kestrune.Scenes;

public sealed class ShaderTests : RenderingTests
{
    [Fact]
    public void EveryBuiltInShaderCompilesWithAndWithoutTextureAndShadows()
    {
        foreach (var shader in ShaderLibrary.BuiltIn)
        {
            Stage.Show(Stage.Square(), new(shader));
            Stage.Show(Stage.Square(), new(shader) { MainTexture = Texture2D.White });
        }
        // The first step draws without a sun and the second with one, so both variants of the
        // shaders are needed.
        Drawn.Step();
        Stage.Sun();
        Drawn.Step();
        Assert.InRange(Graphics.CallsInView, 6, int.MaxValue);
    }

    [Fact]
    public void AUniformComesFromTheBlockElseTheMaterialElseItsInitialiser()
    {
        var material = Custom("""
            #pragma default _Bumps normal
            uniform vec2 _Pair = vec2(0.2, 0.4);
            uniform sampler2D _Bumps;
            vec4 shade() { return vec4(_Pair, texture(_Bumps, vUV).g, 1.0); }
            """);
        // The third square uses the original material, so it also shows that setting values on the
        // copy leaves the original alone.
        var changed = material.Copy();
        changed.Properties.Set("_Pair", Red);
        // The shader has no such uniform; setting it must not disturb the others.
        changed.Properties.Set("_Unknown", 3);
        changed.Properties.Set("_Bumps", Row(Green));
        var block = new PropertyBlock();
        block.Set("_Pair", Green);

        // The left square takes (0, 1) from the block and green 1 from the copy's texture. The
        // middle one has no block and takes (1, 0) from the copy. The right one falls back to
        // (0.2, 0.4) and to the normal default, whose green is 0.5.
        Stage.Show(Stage.Square(), changed, new(-2, 0, 0)).SetPropertyBlock(block);
        Stage.Show(Stage.Square(), changed);
        Stage.Show(Stage.Square(), material, new(2, 0, 0));
        Expect(new(0, 1, 1), -2);
        Expect(new(1, 0, 1));
        Expect(new(0.2f, 0.4f, 0.5f), 2);
    }

    [Fact]
    public void TheMainTextureIsTiledAndTintedByVertexColours()
    {
        var square = Square(Color.White, side: 8);
        square.Mesh!.Colors.Rewrite(4).Fill(new(1, 1, 0.5f));
        square.Material!.MainTexture = Row(Red, Blue);
        square.Material.Properties.SetTextureScale(Material.MainTextureName, new(2, 1));
        square.Material.Properties.SetTextureOffset(Material.MainTextureName, new(0.5f, 0));
        // The square spans -4..4, so x = -3 is u = 1/8, and 2/8 + 0.5 = 0.75 lands on the blue
        // texel, halved by the vertex colour. At x = -1 the sum is 1.25, which wraps to 0.25, the
        // red texel.
        Expect(new(0, 0, 0.5f), -3);
        Expect(Red, -1);
        Expect(new(0, 0, 0.5f), 1);
    }

    [Theory]
    [InlineData("blend alpha", 0.7f, 0.2f)]
    [InlineData("blend additive", 0.9f, 0.4f)]
    [InlineData("blend multiply", 0.4f, 0.2f)]
    [InlineData("blend DstColor One", 0.6f, 0.4f)]
    [InlineData("blend off", 1, 0)]
    [InlineData("cull front", 0.4f, 0.4f)]
    public void AFileDeclaresItsOwnState(string pragma, float red, float green)
    {
        // Where blending is on, the expected values fit a red already multiplied by its alpha of
        // 0.5: alpha gives 0.5 + 0.4 * 0.5 = 0.7, additive 0.5 + 0.4 = 0.9. With blending off the
        // plain 1 is written, and with front faces culled the background stays.
        Camera.Background = new(0.4f, 0.4f, 0);
        Stage.Show(Stage.Square(), Custom($"#pragma {pragma}\nvec4 shade() {{ return vec4(1.0, 0.0, 0.0, 0.5); }}"));
        Expect(new(red, green, 0));
    }

    [Fact]
    public void AFileMayBringItsOwnVertexStage()
    {
        Stage.Show(Stage.Square(), Custom("""
            #pragma stage vertex
            void main() { emitVertex(aPosition + vec3(0.0, 3.0, 0.0), aNormal); }
            #pragma stage fragment
            vec4 shade() { return baseColor(); }
            """));
        Expect(Color.White, 0, 3);
    }

    [Theory]
    [InlineData("#pragma blnd alpha", "\"blnd\" is no pragma")]
    [InlineData("#include \"Include/Nothing.glsl\"", "no file Include/Nothing.glsl")]
    [InlineData("\n\nvec4 shade() { return nonsense; }", "nonsense")]
    public void ABrokenShaderIsReportedOnceAndTheRestIsDrawn(string text, string complaint)
    {
        Stage.Show(Stage.Square(), Custom(text));
        Square(Green);
        // Several frames are drawn so that a complaint made on every frame would show up as more
        // than one.
        Drawn.Step(3);
        Expect(Green);
        Drawn.ExpectError(complaint);
    }
}
