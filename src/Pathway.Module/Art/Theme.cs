using Pathway.Ui.Graphics;

namespace Pathway.Module.Art;

/// <summary>The module's palette and type sizes, shared by every screen and popup template.</summary>
public static class Theme
{
    public static readonly Color Night = Color.FromHex("#1E1640");
    public static readonly Color Indigo = Color.FromHex("#362865");
    public static readonly Color Violet = Color.FromHex("#6C4BD8");
    public static readonly Color Sky = Color.FromHex("#2F88F2");
    public static readonly Color Mint = Color.FromHex("#14AE51");
    public static readonly Color Coral = Color.FromHex("#FA558A");
    public static readonly Color Sun = Color.FromHex("#FFC83D");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color Ink = Color.FromHex("#2A2344");
    public static readonly Color Mist = Color.FromHex("#E9E4FA");

    public const float TitleSize = 64f;
    public const float HeadingSize = 48f;
    public const float BodySize = 40f;
    public const float SmallSize = 32f;

    public const float PanelRadius = 48f;
    public const float ButtonRadius = 36f;
}
