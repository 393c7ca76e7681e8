/*
 * Checks the material's property store: its named and typed access, its defaults, its two ways of
 * copying, and the rule that decides whether it blends. Typed members such as Color and Opacity
 * are views of named properties, so a value set one way must be read the other way. The copy tests
 * change one side afterwards to show that the two materials do not share their values.
 */
using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Host.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void The_named_main_properties_and_the_typed_ones_are_the_same_values()
    {
        var texture = new Texture2D("grain", 2, 2);
        var material = new Material("paint");

        material.SetColor("_Color", new Color(1f, 0f, 0f));
        material.SetFloat("_Opacity", 0.25f);
        material.SetTexture("_MainTex", texture);
        material.SetTextureScale("_MainTex", new Vector2(4f, 2f));
        // This one goes the other way, set through the typed property and read back by name below.
        material.MainTextureOffset = new Vector2(0.5f, 0f);

        Assert.Equal(new Color(1f, 0f, 0f), material.Color);
        Assert.Equal(0.25f, material.Opacity);
        Assert.Same(texture, material.MainTexture);
        Assert.Equal(new Vector2(4f, 2f), material.MainTextureScale);
        Assert.Equal(new Vector2(0.5f, 0f), material.GetTextureOffset("_MainTex"));
    }

    [Fact]
    public void Unset_properties_read_as_neutral_values_and_a_copy_is_independent()
    {
        var material = new Material("road", MaterialShader.Road);
        material.SetVector("_CarPos", new Vector4(1f, 2f, 3f, 0f));

        // A property that was never set reads as a value with no effect: white, a scale of one, or
        // zero for a float. _Opacity is the exception among floats, because zero would make the
        // material invisible.
        Assert.Equal(Color.White, material.GetColor("_DirtColor"));
        Assert.Equal(0f, material.GetFloat("_Glow"));
        Assert.Equal(1f, material.GetFloat("_Opacity"));
        Assert.Equal(Vector2.One, material.GetTextureScale("_Detail"));
        // Reading _Glow above must not have created it.
        Assert.False(material.HasProperty("_Glow"));
        Assert.True(material.HasProperty("_CarPos"));

        var copy = new Material(material);
        copy.SetVector("_CarPos", Vector4.Zero);
        copy.Color = Color.Black;

        Assert.Equal(new Vector4(1f, 2f, 3f, 0f), material.GetVector("_CarPos"));
        // The copy was painted black, and the source never had a colour of its own, so it must
        // still read the white default.
        Assert.Equal(Color.White, material.Color);
        Assert.Equal(MaterialShader.Road, copy.Shader);
    }

    [Fact]
    public void Copying_properties_into_a_shared_material_replaces_its_own_and_keeps_its_name()
    {
        var source = new Material("desert road", MaterialShader.Road) { Color = Color.Black, Opacity = 0.5f };
        source.SetColor(Material.DirtColorProperty, new Color(0.7f, 0.5f, 0.3f));
        var shared = new Material("road slot");
        // This property exists only in the target. It must be gone afterwards, because the copy
        // replaces the whole set instead of merging into it.
        shared.SetFloat("_Stale", 3f);

        shared.CopyPropertiesFrom(source);
        // Changing the source after the copy shows that the target holds its own values and not a
        // reference to the source's.
        source.SetColor(Material.DirtColorProperty, Color.White);

        Assert.Equal("road slot", shared.Name);
        Assert.Equal(MaterialShader.Road, shared.Shader);
        Assert.Equal(0.5f, shared.Opacity);
        Assert.Equal(new Color(0.7f, 0.5f, 0.3f), shared.GetColor(Material.DirtColorProperty));
        Assert.False(shared.HasProperty("_Stale"));
    }

    /// <summary>
    /// Either an opacity or a colour alpha below 1 is enough to blend, even 0.99. The Transparent
    /// shader blends at full opacity too, and an opacity above 1, as in the Road row, still counts
    /// as opaque.
    /// </summary>
    [Theory]
    [InlineData(MaterialShader.Lit, 1f, 1f, false)]
    [InlineData(MaterialShader.Lit, 0.99f, 1f, true)]
    [InlineData(MaterialShader.Unlit, 1f, 0.5f, true)]
    [InlineData(MaterialShader.Transparent, 1f, 1f, true)]
    [InlineData(MaterialShader.Road, 3f, 1f, false)]
    public void A_material_blends_when_its_shader_or_opacity_asks(MaterialShader shader, float opacity, float alpha, bool transparent)
    {
        var material = new Material("m", shader) { Opacity = opacity, Color = Color.White.WithAlpha(alpha) };

        Assert.Equal(transparent, material.IsTransparent);
    }
}
