namespace Zandrovix.Desktop;

/// <summary>Our GL 3.3 shaders: a sunny, soft look with generated surface textures, haze and a gradient sky.</summary>
static class ShaderSources
{
    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec4 aColor;
        layout(location = 3) in vec2 aUv;
        layout(location = 4) in float aOpen;
        layout(location = 5) in mat4 aModel;
        layout(location = 9) in vec4 aTint;
        uniform mat4 uViewProj;
        uniform mat4 uSunViewProj;
        uniform float uExtrude;
        out vec3 vWorld;
        out vec3 vNormal;
        out vec4 vColor;
        out vec2 vUv;
        out float vOpen;
        out vec4 vSun;
        void main() {
            vec3 n = normalize(mat3(aModel) * aNormal);
            vec4 world = aModel * vec4(aPosition, 1.0);
            world.xyz += n * uExtrude;
            vWorld = world.xyz;
            vNormal = n;
            vColor = aColor * aTint;
            vUv = aUv;
            vOpen = aOpen;
            vSun = uSunViewProj * world;
            gl_Position = uViewProj * world;
        }
        """;

    /// <summary>
    /// The lit surface, built once per generated texture and shadow choice (<see cref="SurfaceVariant"/>): the
    /// software rasteriser runs every branch of a shader for every pixel, uniform or not, so a pattern chosen by a
    /// uniform would cost all five patterns' arithmetic on each pixel of the screen.
    /// </summary>
    const string SurfaceBody = """
        in vec3 vWorld;
        in vec3 vNormal;
        in vec4 vColor;
        in vec2 vUv;
        in float vOpen;
        in vec4 vSun;
        out vec4 fragColor;
        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform float uTexStrength;
        uniform int uUnlit;
        uniform vec3 uSunDir;
        uniform vec3 uSunColor;
        uniform vec3 uSkyAmbient;
        uniform vec3 uGroundAmbient;
        uniform vec3 uEye;
        uniform vec3 uHaze;
        // Where the haze begins (metres), one over the distance it takes to thicken (per metre), and its most.
        uniform vec3 uHazeRange;
        uniform sampler2D uShadowMap;
        uniform float uShadowTap;

        // Hashes and waves without a sine: the software rasteriser works a sine out as a long polynomial for every
        // pixel, and the plaster alone took eight of them a pixel. Folding the fraction through itself scatters as well.
        float hash(vec2 p) {
            vec3 q = fract(vec3(p.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }
        // A smoothed triangle wave with the period and range of a sine: in a grain the eye cannot tell the two apart.
        float wave(float x) {
            float t = abs(fract(x * 0.15915494) - 0.5) * 4.0 - 1.0;
            return t * (1.5 - 0.5 * t * t);
        }
        float noise(vec2 p) {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
        }

        // Each generated texture is a brightness around 1, so the palette colour stays what it is.
        float surfaceShade(vec2 uv) {
        #if SURFACE == 1
            return 1.0 + (noise(uv * 7.0) - 0.5) * 0.07 + (noise(uv * 41.0) - 0.5) * 0.05;
        #elif SURFACE == 2
            {
                float width = 0.13;
                float row = floor(uv.y / width);
                float across = fract(uv.y / width);
                float along = uv.x + hash(vec2(row, 2.0)) * 3.0;
                float seam = smoothstep(0.0, 0.05, across) * smoothstep(1.0, 0.95, across);
                float butt = smoothstep(0.0, 0.01, fract(along / 1.7)) ;
                float tone = (hash(vec2(row, 9.0)) - 0.5) * 0.12;
                float grain = wave((uv.y * 60.0 + noise(vec2(uv.x * 2.0, row)) * 6.0) * 3.0) * 0.03
                    + (noise(vec2(uv.x * 3.0, uv.y * 90.0)) - 0.5) * 0.06;
                return (1.0 + tone + grain) * mix(0.78, 1.0, seam * butt);
            }
        #elif SURFACE == 3
            {
                vec2 cell = uv / 0.3;
                vec2 f = fract(cell);
                float grout = smoothstep(0.0, 0.035, f.x) * smoothstep(1.0, 0.965, f.x)
                    * smoothstep(0.0, 0.035, f.y) * smoothstep(1.0, 0.965, f.y);
                float tone = (hash(floor(cell)) - 0.5) * 0.06;
                return (1.0 + tone) * mix(0.8, 1.0, grout);
            }
        #elif SURFACE == 4
            float weave = wave(uv.x * 260.0) * wave(uv.y * 260.0);
            return 1.0 + weave * 0.035 + (noise(uv * 18.0) - 0.5) * 0.06;
        #elif SURFACE == 5
            return 1.0 + (noise(vec2(uv.x * 3.0, uv.y * 140.0)) - 0.5) * 0.06;
        #else
            return 1.0;
        #endif
        }

        float sunShadow(float facing) {
        #if SHADOWS == 0
            return 1.0;
        #else
            vec3 p = vSun.xyz / vSun.w * 0.5 + 0.5;
            if (p.x < 0.0 || p.x > 1.0 || p.y < 0.0 || p.y > 1.0 || p.z > 1.0) return 1.0;
            float bias = 0.0012 + 0.004 * (1.0 - clamp(facing, 0.0, 1.0));
            float lit = 0.0;
            for (int x = -1; x <= 1; x += 2)
                for (int y = -1; y <= 1; y += 2)
                    lit += p.z - bias > texture(uShadowMap, p.xy + vec2(x, y) * uShadowTap).r ? 0.0 : 1.0;
            return lit * 0.25;
        #endif
        }

        void main() {
            vec4 base = uColor * vColor;
            vec3 albedo = base.rgb * mix(1.0, surfaceShade(vUv), uTexStrength);
            vec3 shaded;
            if (uUnlit == 1) {
                shaded = albedo;
            } else {
                vec3 n = normalize(vNormal);
                float facing = dot(n, -uSunDir);
                // Light wraps a little past the terminator, so the shaded side stays soft, as toys look.
                float wrap = clamp((facing + 0.35) / 1.35, 0.0, 1.0);
                float shadow = sunShadow(facing);
                vec3 ambient = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
                float feet = mix(0.7, 1.0, clamp(vWorld.y / 0.5, 0.0, 1.0));
                float open = vOpen * mix(feet, 1.0, abs(n.y));
                shaded = albedo * (ambient * open + uSunColor * wrap * shadow * mix(0.65, 1.0, open));
            }
            shaded += uEmission;
            float haze = clamp((distance(vWorld, uEye) - uHazeRange.x) * uHazeRange.y, 0.0, 1.0) * uHazeRange.z;
            fragColor = vec4(mix(shaded, uHaze, haze), base.a);
        }
        """;

    /// <summary>The surface shader for one generated texture, with or without the sun's shadow picture.</summary>
    public static string SurfaceVariant(Surface surface, bool shadows) =>
        $"#version 330\n#define SURFACE {(int)surface}\n#define SHADOWS {(shadows ? 1 : 0)}\n{SurfaceBody}";

    /// <summary>One flat colour: the rims around outlined objects.</summary>
    public const string Flat = """
        #version 330
        out vec4 fragColor;
        uniform vec4 uColor;
        void main() { fragColor = vec4(uColor.rgb, 1.0); }
        """;

    /// <summary>
    /// The sky dome's corners, pushed onto the far plane: the sky is drawn after the solids and shades only the pixels
    /// where nothing stands, instead of the whole screen under everything.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        layout(location = 0) in vec3 aPosition;
        layout(location = 5) in mat4 aModel;
        uniform mat4 uViewProj;
        out vec3 vWorld;
        void main() {
            vec4 world = aModel * vec4(aPosition, 1.0);
            vWorld = world.xyz;
            gl_Position = uViewProj * world;
            // Just short of the cleared depth, so that it passes where nothing was drawn and nowhere else.
            gl_Position.z = gl_Position.w * 0.999999;
        }
        """;

    public const string Sky = """
        #version 330
        in vec3 vWorld;
        out vec4 fragColor;
        uniform vec3 uEye;
        uniform vec3 uSkyTop;
        uniform vec3 uSkyHorizon;
        uniform vec3 uGround;
        uniform vec3 uSunDir;
        void main() {
            vec3 d = normalize(vWorld - uEye);
            vec3 sky = mix(uSkyHorizon, uSkyTop, pow(clamp(d.y, 0.0, 1.0), 0.55));
            // The sun's disc (the 400th power) and glow (the 12th) by squaring: a power is a logarithm and an
            // exponential for each pixel on the software rasteriser.
            float s = max(dot(d, -uSunDir), 0.0);
            float s4 = s * s * s * s;
            float s8 = s4 * s4;
            float s16 = s8 * s8;
            float s32 = s16 * s16;
            float s128 = s32 * s32 * s32 * s32;
            float sun = s128 * s128 * s128 * s16 + s8 * s4 * 0.12;
            sky += vec3(1.0, 0.95, 0.8) * sun;
            vec3 below = mix(uSkyHorizon, uGround, clamp(-d.y * 4.0, 0.0, 1.0));
            fragColor = vec4(d.y >= 0.0 ? sky : below, 1.0);
        }
        """;

    /// <summary>
    /// The smaller 3D picture stretched over the window, taken as it stands. Nothing but the one filtered read: the
    /// software rasteriser has a short path for such a copy, where the library's own texture shader, tinting and
    /// blending each pixel, took more processor. The picture is opaque, so no pixel of the frame before shows
    /// through where glass left its alpha below one.
    /// </summary>
    public const string Stretch = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0); }
        """;

    public const string Depth = """
        #version 330
        void main() { }
        """;
}
