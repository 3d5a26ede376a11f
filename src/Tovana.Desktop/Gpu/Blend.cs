using Raylib_cs;

namespace Tovana.Desktop.Gpu;

/// <summary>How what is drawn meets what is there.</summary>
public enum Blend
{
    Opaque,
    Alpha,

    /// <summary>Adds the colour times its alpha, and blooms.</summary>
    Additive,

    /// <summary>For colours that are already multiplied by their alpha, as those of a picture are.</summary>
    Premultiplied,
}

/// <summary>What the alpha channel of a target holds.</summary>
public enum AlphaUse
{
    /// <summary>How much each pixel blooms.</summary>
    Glow,

    /// <summary>How much of what will lie behind it each pixel covers.</summary>
    Coverage,
}

public static class Blending
{
    private const int Zero = 0;
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int Remainder = 0x0303;
    private const int Add = 0x8006;

    /// <summary>This drops the shader in use, so it comes first.</summary>
    public static void Apply(this Blend blend, AlphaUse alphaUse = AlphaUse.Coverage)
    {
        if (blend == Blend.Opaque)
        {
            Rlgl.DisableColorBlend();
            return;
        }

        var isLight = blend == Blend.Additive;
        var source = blend == Blend.Premultiplied ? One : SourceAlpha;
        var behind = isLight ? One : Remainder;
        var sourceAlpha = isLight == (alphaUse == AlphaUse.Glow) ? One : Zero;
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendFactorsSeparate(source, behind, sourceAlpha, behind, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }
}
