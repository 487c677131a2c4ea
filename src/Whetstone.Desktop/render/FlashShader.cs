using System.Text;
using Raylib_cs;

namespace Whetstone.Desktop.Render;

/// <summary>
/// Draws a picture as a white silhouette of itself: its coverage in white, times the tint. Over the picture
/// it turns it towards white as far as the tint's alpha, the look of a hit flash. Made the first time it is
/// asked for; when the driver refuses it, the caller draws without it.
/// </summary>
internal sealed class FlashShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            // Soft shadows painted under a figure stay as they are: only what is solid flashes.
            float t = texture(texture0, fragTexCoord).a;
            float a = t * smoothstep(0.45, 0.6, t);
            finalColor = vec4(a) * colDiffuse * fragColor;
        }
        """;

    private Shader shader;
    private bool tried, usable;

    /// <summary>Starts drawing with the shader; false when there is none.</summary>
    public bool Begin()
    {
        if (!tried) Load();
        if (!usable) return false;
        Raylib.BeginShaderMode(shader);
        return true;
    }

    public void End() => Raylib.EndShaderMode();

    private unsafe void Load()
    {
        tried = true;
        var bytes = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fs = bytes) shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        usable = Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    public void Dispose()
    {
        if (usable) Raylib.UnloadShader(shader);
        usable = false;
    }
}
