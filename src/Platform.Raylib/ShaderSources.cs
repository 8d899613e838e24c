namespace Platform.RaylibBackend;

/// <summary>Our fragment shaders (GLSL 330), used with the library's default vertex shader.</summary>
internal static class ShaderSources
{
    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    // 1 shown, 0 gone; the cut runs through the noise with a glowing band just inside it.
    public const string Dissolve = Head + """
        uniform sampler2D _NoiseTex;
        uniform float _MixOpacity;
        uniform float _EdgeWidth;
        uniform vec4 _EdgeColor;
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float n = texture(_NoiseTex, fragTexCoord * 1.7).r;
            float w = max(_EdgeWidth, 0.001);
            float s = clamp(_MixOpacity, 0.0, 1.0) * (1.0 + w);
            float keep = 1.0 - smoothstep(s - w, s, n);
            float edge = smoothstep(s - w, s - w * 0.4, n) * keep;
            if (keep <= 0.001) discard;
            vec3 rgb = mix(c.rgb, _EdgeColor.rgb, edge * _EdgeColor.a);
            finalColor = vec4(rgb, c.a * keep);
        }
        """;

    public const string Fader = Head + """
        uniform float _Fader;
        void main() {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(c.rgb, c.a * (1.0 - clamp(_Fader, 0.0, 1.0)));
        }
        """;

    // Top colour _Color1, bottom _Color2, in _Step bands each softened over _Size.
    public const string Sky = Head + """
        uniform vec4 _Color1;
        uniform vec4 _Color2;
        uniform float _Step;
        uniform float _Size;
        void main() {
            vec4 tex = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float steps = max(_Step, 1.0);
            float y = clamp(fragTexCoord.y, 0.0, 1.0);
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
        uniform float _Volume;
        uniform vec4 _Color1;
        uniform vec4 _Color2;
        uniform vec4 _Color3;
        uniform vec4 _Color4;
        void main() {
            float y = fragTexCoord.y;
            if (y > _Volume) discard;
            vec4 tex = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec4 band = y < 0.25 ? _Color1 : (y < 0.5 ? _Color2 : (y < 0.75 ? _Color3 : _Color4));
            float surface = smoothstep(_Volume - 0.015, _Volume, y);
            vec3 rgb = mix(band.rgb, band.rgb * 1.25 + 0.1, surface);
            finalColor = vec4(rgb * tex.rgb, band.a * tex.a);
        }
        """;

    public const string MaskCutout = Head + """
        uniform float _Cutoff;
        void main() {
            vec4 c = texture(texture0, fragTexCoord);
            if (c.a <= _Cutoff) discard;
            finalColor = vec4(1.0);
        }
        """;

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
