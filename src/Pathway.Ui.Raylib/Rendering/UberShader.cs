using Raylib_cs;

namespace Pathway.Ui.Raylib.Rendering;

/// <summary>
/// The one shader bound for a whole frame. Each vertex's normal selects what the fragment does, so
/// shapes, images and text share one batch and switching costs nothing:
/// normal.x &gt; 0 is a signed-distance shape in units of the normal's length (rlgl normalises
/// normals): a rounded rectangle (half size, radius) when z ≥ 0, an ellipse (radii) when z &lt; 0;
/// the vertex z carries an outline thickness (0 = filled) in the same units.
/// (0,-1,0) is a flat vertex colour; anything else, such as raylib's own (0,0,1), is an ordinary
/// textured draw.
/// </summary>
internal sealed class UberShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragThickness;
        void main() {
            fragTexCoord = vertexTexCoord;
            fragNormal = vertexNormal;
            fragColor = vertexColor;
            fragThickness = vertexPosition.z;
            // z is a parameter, not a depth: 2D drawing runs without depth test, so park it mid-range.
            gl_Position = mvp * vec4(vertexPosition.xy, -0.5, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragThickness;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            vec3 n = fragNormal;
            if (n.x > 0.0) {
                vec2 p = fragTexCoord;
                float d;
                if (n.z >= 0.0) {
                    vec2 q = abs(p) - n.xy + n.z;
                    d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - n.z;
                } else {
                    vec2 r = max(n.xy, vec2(1e-6));
                    float k1 = length(p / r);
                    float k2 = length(p / (r * r));
                    d = k2 > 1e-6 ? k1 * (k1 - 1.0) / k2 : -min(r.x, r.y);
                }
                if (fragThickness > 0.0) {
                    d = max(d, -d - fragThickness);
                }
                float px = max(fwidth(d), 1e-6);
                finalColor = vec4(fragColor.rgb, fragColor.a * clamp(0.5 - d / px, 0.0, 1.0));
                return;
            }
            if (n.y < -0.5) {
                finalColor = fragColor;
                return;
            }
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    private UberShader(Shader shader) => Shader = shader;

    /// <summary>The loaded raylib shader.</summary>
    public Shader Shader { get; }

    /// <summary>Compiles the shader; needs the window's GL context.</summary>
    public static UberShader Load()
    {
        Shader shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(shader))
            throw new InvalidOperationException("The UI shader failed to compile on this GL driver (GLSL 3.30 is required).");
        return new UberShader(shader);
    }

    public void Dispose() => Rl.UnloadShader(Shader);
}
