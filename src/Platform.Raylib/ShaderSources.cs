/*
 * Holds the GLSL text for sprite effects and a screen vignette as compile-time strings. Vertex
 * passes position, texture coordinates and colour on, and recovers one per-renderer number into
 * fragParam.x. Dissolve, Fader and Liquid read that number, while their other settings are
 * uniforms, which hold for a whole batch. A renderer that sends no value yields 0 when its normal
 * has y = 0: Dissolve then discards everything, Fader leaves the sprite as it is, and Liquid is
 * empty above y = 0. Names shared between the stages must match exactly, or the programs will not
 * link.
 */
namespace Platform.RaylibBackend;

/// <summary>Our fragment shaders (GLSL 330), used with the library's default vertex shader.</summary>
internal static class ShaderSources
{
    /// <summary>The library's default vertex stage plus one per-vertex vector (sent as the vertex normal), so
    /// per-renderer values such as "_MixOpacity" ride with the vertices and sprites batch together.</summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragParam;
        void main() {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // The batch normalises normals: the value was sent as (v, 1, 0), so v = x / y.
            fragParam = vec3(vertexNormal.y != 0.0 ? vertexNormal.x / vertexNormal.y : 0.0, 0.0, 0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Joined in front of a shader body at compile time, so the #version line stays first, as GLSL
    /// requires. The blank last line ends the text with a line break, letting the body start on its
    /// own line. The inputs pair with the outputs of Vertex, so a rename has to be made in both.
    /// </summary>
    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragParam;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    // 1 shown, 0 gone; the cut runs through the noise with a glowing band just inside it.
    public const string Dissolve = Head + """
        uniform float _EdgeWidth;
        uniform vec4 _EdgeColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float vnoise(vec2 p) {
            vec2 i = floor(p), f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
        }
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float mixOpacity = clamp(fragParam.x, 0.0, 1.0);
            float n = clamp((vnoise(fragTexCoord * 6.0) * 0.65 + vnoise(fragTexCoord * 13.0 + 7.0) * 0.35 - 0.15) / 0.7, 0.0, 1.0);
            float w = max(_EdgeWidth, 0.001);
            float s = mixOpacity * (1.0 + w);
            float keep = 1.0 - smoothstep(s - w, s, n);
            if (keep <= 0.001) discard;
            float edge = smoothstep(s - w * 2.0, s - w * 0.5, n) * (1.0 - smoothstep(0.95, 1.0, mixOpacity));
            vec3 rgb = mix(c.rgb, _EdgeColor.rgb, edge * _EdgeColor.a);
            finalColor = vec4(rgb, c.a * keep);
        }
        """;

    /// <summary>
    /// Runs the opposite way to Dissolve: 0 leaves the sprite as it is and 1 makes it fully
    /// transparent. An alpha of 0.8 with a value of 0.25 comes out as 0.6. Only alpha changes, so
    /// the result relies on alpha blending.
    /// </summary>
    public const string Fader = Head + """
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(c.rgb, c.a * (1.0 - clamp(fragParam.x, 0.0, 1.0)));
        }
        """;

    // Top colour _Color1, bottom _Color2, in _Step bands each softened over _Size. The blend runs between _From
    // and _To of the sprite's height (0 and 1 by default): solid colour beyond them.
    public const string Sky = Head + """
        uniform vec4 _Color1;
        uniform vec4 _Color2;
        uniform float _Step;
        uniform float _Size;
        uniform float _From;
        uniform float _To;
        void main() {
            vec4 tex = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float steps = max(_Step, 1.0);
            float span = max(_To - _From, 0.00001);
            float y = clamp((fragTexCoord.y - _From) / span, 0.0, 1.0);
            float band = floor(y * steps);
            float within = fract(y * steps) / steps;
            float soft = smoothstep(0.0, max(_Size, 0.00001), within);
            float t = (band + soft) / steps;
            vec4 sky = mix(_Color2, _Color1, t);
            finalColor = vec4(sky.rgb * tex.rgb, sky.a * tex.a);
        }
        """;

    // Four quarter-height bands bottom up, cut at _Volume.
    public const string Liquid = Head + """
        uniform vec4 _Color1;
        uniform vec4 _Color2;
        uniform vec4 _Color3;
        uniform vec4 _Color4;
        void main() {
            float _Volume = fragParam.x;
            float y = fragTexCoord.y;
            if (y > _Volume) discard;
            vec4 tex = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec4 band = y < 0.25 ? _Color1 : (y < 0.5 ? _Color2 : (y < 0.75 ? _Color3 : _Color4));
            float surface = smoothstep(_Volume - 0.015, _Volume, y);
            vec3 rgb = mix(band.rgb, band.rgb * 1.25 + 0.1, surface);
            finalColor = vec4(rgb * tex.rgb, band.a * tex.a);
        }
        """;

    /// <summary>
    /// The shape comes from the texture's alpha alone; tint and vertex colour are ignored, so a
    /// faded sprite cuts the same outline. Discarded pixels write nothing at all, and the rest come
    /// out opaque white. The test includes equality, so with _Cutoff at 0 fully transparent pixels
    /// are still dropped.
    /// </summary>
    public const string MaskCutout = Head + """
        uniform float _Cutoff;
        void main() {
            vec4 c = texture(texture0, fragTexCoord);
            if (c.a <= _Cutoff) discard;
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// Works from pixel position, so _Resolution must be the target's size in pixels. Scaling x by
    /// the aspect ratio keeps the falloff round: at 1920 by 1080 the middle of the top edge has d =
    /// 0.8 and a corner about 1.63. With _Intensity 0.5 and _Smoothness 0.35 the ramp runs from
    /// 0.45 to 0.8, and alpha peaks at 0.5. The minimum of 0.05 keeps the two smoothstep edges
    /// apart, since equal edges are undefined in GLSL.
    /// </summary>
    public const string Vignette = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec2 _Resolution;
        uniform float _Intensity;
        uniform float _Smoothness;
        uniform vec4 _VignetteColor;
        out vec4 finalColor;
        void main() {
            vec2 uv = gl_FragCoord.xy / _Resolution - 0.5;
            uv.x *= _Resolution.x / _Resolution.y;
            float d = length(uv) * 1.6;
            float inner = 1.0 - clamp(_Intensity, 0.0, 1.0);
            float a = smoothstep(inner * 0.9, inner * 0.9 + max(_Smoothness, 0.05), d) * clamp(_Intensity, 0.0, 1.0);
            finalColor = vec4(_VignetteColor.rgb, a);
        }
        """;
}
