namespace Difframa.Engine.Raylib;

/// <summary>
/// The GLSL 330 sources of the engine's shaders, by program name. Vertex shaders come in a
/// plain and an instanced variant (the instance matrix at attribute location 8). Space is
/// OpenGL's (the engine's z flipped), attribute and matrix names are Raylib's.
/// </summary>
public static class ShaderLibrary
{
    /// <summary>Attribute location of the per-instance model matrix (four slots: 8 to 11).</summary>
    public const int InstanceLocation = 8;

    private const string VertexCommon = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 mvp;
        uniform float u_time;
        uniform float _WaveHeight;
        uniform float _WaveScale;
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec2 fragUV;
        out vec4 fragColor;
        out vec3 localPos;
        void main()
        {
        MODEL_MATRICES
            vec3 p = vertexPosition;
            vec3 n = vertexNormal;
        #ifdef WAVES
            float s = max(_WaveScale, 0.001);
            float ph = u_time * 1.3;
            float w1 = sin(p.x * s + ph) * cos(p.z * s * 0.8 + ph * 0.7);
        #ifdef SIMPLE_WAVES
            float w2 = 0.0, k2 = 0.0;
        #else
            float w2 = sin((p.x + p.z) * s * 1.9 - ph * 1.6) * 0.35;
            float k2 = cos((p.x + p.z) * s * 1.9 - ph * 1.6) * 0.35 * s * 1.9;
        #endif
            p.y += (w1 + w2) * _WaveHeight;
            float dx = cos(p.x * s + ph) * s * cos(p.z * s * 0.8 + ph * 0.7) + k2;
            float dz = -sin(p.x * s + ph) * sin(p.z * s * 0.8 + ph * 0.7) * s * 0.8 + k2;
            n = normalize(vec3(-dx * _WaveHeight, 1.0, -dz * _WaveHeight));
        #endif
            vec4 wp = model * vec4(p, 1.0);
            fragPos = wp.xyz;
            fragNormal = normalize(nm * n);
            fragUV = vertexTexCoord;
            fragColor = vertexColor;
            localPos = p;
        #ifdef INSTANCED
            gl_Position = mvp * wp;
        #else
            gl_Position = mvp * vec4(p, 1.0);
        #endif
        }
        """;

    private const string LightingCommon = """
        uniform vec3 u_lightDir;
        uniform vec3 u_lightColor;
        uniform vec3 u_ambSky;
        uniform vec3 u_ambGround;
        uniform vec4 u_fogColor;
        uniform float u_fogDensity;
        uniform vec3 u_viewPos;
        uniform vec4 u_pointPos[4];
        uniform vec4 u_pointColor[4];
        uniform int u_pointCount;
        uniform float u_time;

        vec3 hemi(vec3 n) { return mix(u_ambGround, u_ambSky, n.y * 0.5 + 0.5); }

        // Stylised: a soft terminator band plus a little wrap, so forms read at a glance.
        vec3 shade(vec3 albedo, vec3 n, vec3 pos, float metallic, float smoothness)
        {
            vec3 l = -u_lightDir;
            float ndl = dot(n, l);
            float band = smoothstep(-0.05, 0.35, ndl) * 0.8 + clamp(ndl, 0.0, 1.0) * 0.2;
            vec3 v = normalize(u_viewPos - pos);
            vec3 h = normalize(l + v);
            float power = exp2(smoothness * 9.0 + 2.0);
            float highlight = pow(max(dot(n, h), 0.0), power) * smoothness * step(0.0, ndl);
            vec3 f0 = mix(vec3(0.04), albedo, metallic);
            vec3 diffuse = albedo * (1.0 - metallic * 0.75);
            vec3 c = diffuse * (hemi(n) + band * u_lightColor) + f0 * highlight * u_lightColor * 2.0;
            // A cube by multiplying: pow is a logarithm and an exponential on the software rasterizer.
            float edge = 1.0 - max(dot(n, v), 0.0);
            float rim = edge * edge * edge * 0.12;
            c += rim * u_ambSky;
            for (int i = 0; i < 4; i++)
            {
                if (i >= u_pointCount) break;
                vec3 d = u_pointPos[i].xyz - pos;
                float dist = length(d);
                float att = clamp(1.0 - dist / max(u_pointPos[i].w, 0.001), 0.0, 1.0);
                att *= att;
                c += diffuse * u_pointColor[i].rgb * att * max(dot(n, d / max(dist, 0.0001)), 0.0);
            }
            return c;
        }

        void shadeParts(vec3 albedo, vec3 n, vec3 pos, float metallic, float smoothness, out vec3 light, out vec3 add)
        {
            vec3 l = -u_lightDir;
            float ndl = dot(n, l);
            float band = smoothstep(-0.05, 0.35, ndl) * 0.8 + clamp(ndl, 0.0, 1.0) * 0.2;
            vec3 v = normalize(u_viewPos - pos);
            vec3 h = normalize(l + v);
            float highlight = pow(max(dot(n, h), 0.0), exp2(smoothness * 9.0 + 2.0)) * smoothness * step(0.0, ndl);
            vec3 f0 = mix(vec3(0.04), albedo, metallic);
            light = (1.0 - metallic * 0.75) * (hemi(n) + band * u_lightColor);
            for (int i = 0; i < 4; i++)
            {
                if (i >= u_pointCount) break;
                vec3 d = u_pointPos[i].xyz - pos;
                float dist = length(d);
                float att = clamp(1.0 - dist / max(u_pointPos[i].w, 0.001), 0.0, 1.0);
                light += (1.0 - metallic * 0.75) * u_pointColor[i].rgb * att * att * max(dot(n, d / max(dist, 0.0001)), 0.0);
            }
            float edge = 1.0 - max(dot(n, v), 0.0);
            add = f0 * highlight * u_lightColor * 2.0 + edge * edge * edge * 0.12 * u_ambSky;
            // Metals mostly show their surroundings; the sky and ground colours stand in for them.
            add += f0 * hemi(reflect(-v, n)) * metallic * 1.2;
        }

        float fogFactor(vec3 pos)
        {
            float d = length(u_viewPos - pos) * u_fogDensity;
            return exp(-d * d);
        }

        vec3 fog(vec3 c, vec3 pos, vec4 fogColor)
        {
            if (u_fogColor.a <= 0.0) return c;
            float d = length(u_viewPos - pos) * u_fogDensity;
            float f = exp(-d * d);
            return mix(fogColor.rgb, c, f);
        }
        """;

    // Lit props shade per vertex: on this machine's software GL the cost of a triangle grows
    // with what it hands to the fragment stage, and the stylised look does not need more.
    private const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        uniform mat4 mvp;
        uniform vec4 _Color;
        uniform vec4 _EmissionColor;
        uniform float u_emission;
        uniform float _Metallic;
        uniform float _Smoothness;
        uniform vec4 _FogColor;
        #ifdef TEXTURED
        out vec4 vLit;
        out vec3 vLight;
        out vec3 vAdd;
        out vec2 fragUV;
        #else
        // Fog is mixed in here too: every value handed on costs each triangle a little.
        out vec3 vLit;
        #endif
        LIGHTING
        void main()
        {
        MODEL_MATRICES
            vec4 wp = model * vec4(vertexPosition, 1.0);
            vec3 n = normalize(nm * vertexNormal);
            vec3 albedo = (_Color * vertexColor).rgb;
            vec3 light, add;
            shadeParts(albedo, n, wp.xyz, _Metallic, _Smoothness, light, add);
            add += _EmissionColor.rgb * u_emission;
        #ifdef TEXTURED
            vLit = vec4(albedo * light + add, fogFactor(wp.xyz));
            vLight = albedo * light;
            vAdd = add;
            fragUV = vertexTexCoord;
        #else
            vec3 c = albedo * light + add;
            vec3 fc = _FogColor.a > 0.0 ? _FogColor.rgb : u_fogColor.rgb;
            vLit = u_fogColor.a > 0.0 ? mix(fc, c, fogFactor(wp.xyz)) : c;
        #endif
        #ifdef INSTANCED
            gl_Position = mvp * wp;
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    private const string LitFragment = """
        #version 330
        #ifdef TEXTURED
        in vec4 vLit;
        in vec3 vLight;
        in vec3 vAdd;
        in vec2 fragUV;
        uniform sampler2D texture0;
        #else
        in vec3 vLit;
        #endif
        uniform vec4 u_fogColor;
        uniform vec4 _FogColor;
        out vec4 finalColor;
        void main()
        {
        #ifdef TEXTURED
            vec3 c = texture(texture0, fragUV).rgb * vLight + vAdd;
            vec3 fc = _FogColor.a > 0.0 ? _FogColor.rgb : u_fogColor.rgb;
            finalColor = vec4(u_fogColor.a > 0.0 ? mix(fc, c, vLit.a) : c, 1.0);
        #else
            finalColor = vec4(vLit, 1.0);
        #endif
        }
        """;

    private const string ItemFindFragment = """
        #version 330
        SURFACE_INPUTS
        uniform sampler2D texture0;
        uniform vec4 _Color;
        uniform vec4 _Color_Add;
        uniform float _Metallic;
        uniform float _Smoothness;
        uniform float _Line;
        uniform vec2 u_boundsY;
        out vec4 finalColor;
        LIGHTING
        void main()
        {
            vec4 albedo = _Color * fragColor * texture(texture0, fragUV);
            vec3 n = normalize(fragNormal);
            vec3 c = shade(albedo.rgb, n, fragPos, _Metallic, _Smoothness);
            // _Line 0 .. 0.5 sweeps a glowing band from the bottom of the mesh to its top;
            // what the band has passed takes the find tint.
            float h = (localPos.y - u_boundsY.x) / max(u_boundsY.y - u_boundsY.x, 0.0001);
            float s = clamp(_Line * 2.0, 0.0, 1.0) * 1.1 - 0.05;
            float passed = 1.0 - smoothstep(s - 0.02, s + 0.02, h);
            float band = (1.0 - smoothstep(0.0, 0.05, abs(h - s))) * (1.0 - step(1.0, _Line * 2.0));
            vec3 tint = _Color_Add.rgb;
            c = mix(c, c * 0.55 + tint * (0.45 + 0.35 * max(dot(n, -u_lightDir), 0.0)), passed);
            c += tint * band * 1.6;
            finalColor = vec4(fog(c, fragPos, u_fogColor), 1.0);
        }
        """;

    // What the shared vertex stage hands to every surface fragment program.
    // The model matrix and the normal matrix of a vertex, from the instance or the draw.
    private const string ModelMatrices = """
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            // Rotation times scale: dividing by the squared axis lengths gives the inverse
            // transpose without a matrix inverse per vertex.
            mat3 m3 = mat3(model);
            vec3 inv2 = 1.0 / vec3(dot(m3[0], m3[0]), dot(m3[1], m3[1]), dot(m3[2], m3[2]));
            mat3 nm = mat3(m3[0] * inv2.x, m3[1] * inv2.y, m3[2] * inv2.z);
        #else
            mat4 model = matModel;
            mat3 nm = mat3(matNormal);
        #endif
        """;

    private const string SurfaceInputs = """
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec2 fragUV;
        in vec4 fragColor;
        in vec3 localPos;
        """;

    private const string AlphaFragment = """
        #version 330
        SURFACE_INPUTS
        uniform vec4 _Color;
        uniform float _Multiply;
        out vec4 finalColor;
        LIGHTING
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(u_viewPos - fragPos);
            float edge = 1.0 - abs(dot(n, v));
            float fres = edge * edge;
            vec3 c = _Color.rgb * fragColor.rgb * (0.75 + 0.25 * hemi(n)) + fres * 0.35;
            float a = clamp(_Color.a * fragColor.a * _Multiply * mix(0.45, 1.0, fres), 0.0, 1.0);
            finalColor = vec4(c, a);
        }
        """;

    // The fog layers' vertex stage hands on only what is linear across the plane, so the
    // pixels interpolate it exactly: the offset from the centre over the softness (and where the
    // fade starts), the wisps' two phases in turns and the plane position for the openings.
    private const string FogLayerVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        uniform float u_time;
        uniform vec4 _FogColor;
        uniform float _Softness;
        out vec4 fogColor;
        out vec3 fogRim;
        out vec2 fogPhase;
        out vec2 fogPos;
        void main()
        {
            float soft = clamp(_Softness, 0.01, 1.0);
            fogRim = vec3((vertexTexCoord - vec2(0.5)) * (2.0 / soft), (1.0 - soft) / soft);
            vec2 q = vertexPosition.xz * 0.35;
            fogPhase = vec2(q.x * 1.7 + u_time * 0.21, q.y * 1.3 - u_time * 0.16 + q.x * 0.4) * 0.15915494 + 0.5;
            fogPos = vertexPosition.xz;
            fogColor = vec4(_FogColor.rgb * vertexColor.rgb, _FogColor.a);
        #ifdef INSTANCED
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    // REVEALS openings, each compiled in: a loop with a uniform count costs every pixel all four
    // on the software rasterizer, open or not. Each opening is (x, z, scale, offset): the
    // smoothstep's argument is the distance times scale plus offset, worked out on the CPU.
    private const string FogLayerFragment = """
        #version 330
        #ifndef REVEALS
        #define REVEALS 0
        #endif
        in vec4 fogColor;
        in vec3 fogRim;
        in vec2 fogPhase;
        in vec2 fogPos;
        uniform vec4 u_reveal[4];
        uniform vec4 u_revealOpen;
        out vec4 finalColor;
        // A sine of a phase in turns (offset by half a turn) within 0.001, from a parabola and one
        // correction; the wisps move the alpha by 0.3 at most, so it shows nowhere.
        float wave(float turns)
        {
            float t = fract(turns) - 0.5;
            float y = 8.0 * t - 16.0 * t * abs(t);
            return y + 0.225 * (y * abs(y) - y);
        }
        void main()
        {
            // Dense towards the middle, thinning to nothing at the rim of the layer.
            float t = clamp(length(fogRim.xy) - fogRim.z, 0.0, 1.0);
            float a = 1.0 - t * t * (3.0 - 2.0 * t);
            // Drifting wisps from two crossed waves.
            a *= 0.85 + 0.15 * wave(fogPhase.x) * wave(fogPhase.y);
        #if REVEALS > 0
            for (int i = 0; i < REVEALS; i++)
            {
                float h = clamp(length(fogPos - u_reveal[i].xy) * u_reveal[i].z + u_reveal[i].w, 0.0, 1.0);
                float closed = h * h * (3.0 - 2.0 * h);
                a *= 1.0 - (1.0 - closed) * u_revealOpen[i];
            }
        #endif
            finalColor = vec4(fogColor.rgb, clamp(a * fogColor.a, 0.0, 1.0));
        }
        """;

    // The reference drawing's first form, every pixel working out the whole layer and looping
    // over the material's openings.
    private const string FogLayerReferenceFragment = """
        #version 330
        SURFACE_INPUTS
        uniform vec4 _FogColor;
        uniform float _Softness;
        uniform vec4 u_revealArea[4];
        uniform int u_revealCount;
        uniform float u_time;
        out vec4 finalColor;
        void main()
        {
            float soft = clamp(_Softness, 0.01, 1.0);
            float r = length(fragUV - vec2(0.5)) * 2.0;
            float a = 1.0 - smoothstep(1.0 - soft, 1.0, r);
            vec2 q = localPos.xz * 0.35;
            float wisps = 0.5 + 0.5 * sin(q.x * 1.7 + u_time * 0.21) * sin(q.y * 1.3 - u_time * 0.16 + q.x * 0.4);
            a *= mix(0.7, 1.0, wisps);
            for (int i = 0; i < 4; i++)
            {
                if (i >= u_revealCount) break;
                float d = length(localPos.xz - u_revealArea[i].xy) / max(u_revealArea[i].z, 0.001);
                float hole = 1.0 - smoothstep(1.0 - soft * 0.8, 1.0 + soft * 0.4, d);
                a *= 1.0 - hole * clamp(u_revealArea[i].w, 0.0, 1.0);
            }
            finalColor = vec4(_FogColor.rgb * fragColor.rgb, clamp(a * _FogColor.a, 0.0, 1.0));
        }
        """;

    /// <summary>The fog layer program's define for a number of open reveals (0 to 4).</summary>
    public static string? FogRevealsDefine(int open) => open <= 0 ? null : $"REVEALS {Math.Min(open, 4)}";

    /// <summary>The fog layer program's define for the reference drawing's loop over every opening.</summary>
    public const string FogRevealLoopDefine = "REVEAL_LOOP";

    /// <summary>The sky program's define for the reference drawing's first form (a power on each side of the horizon).</summary>
    public const string SkyReferenceDefine = "SKY_REFERENCE";

    private const string UnlitFragment = """
        #version 330
        SURFACE_INPUTS
        uniform sampler2D texture0;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            vec4 c = _Color * fragColor * texture(texture0, fragUV);
        #ifdef OPAQUE
            c.a = 1.0;
        #endif
            finalColor = c;
        }
        """;

    private const string WaterFragment = """
        #version 330
        SURFACE_INPUTS
        uniform vec4 _Color;
        uniform vec4 _DeepColor;
        out vec4 finalColor;
        LIGHTING
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(u_viewPos - fragPos);
            float edge = 1.0 - max(dot(n, v), 0.0);
            float fres = (edge * edge) * (edge * edge);
            vec3 base = mix(_DeepColor.rgb, _Color.rgb, clamp(n.y * 0.5 + fres, 0.0, 1.0));
            vec3 l = -u_lightDir;
            vec3 h = normalize(l + v);
            float glint = pow(max(dot(n, h), 0.0), 180.0) * 1.5;
            vec3 c = base * (0.55 + 0.45 * max(dot(n, l), 0.0)) * (u_lightColor * 0.6 + hemi(n) * 0.6);
            c = mix(c, u_ambSky * 1.1, fres * 0.45) + glint * u_lightColor;
            finalColor = vec4(fog(c, fragPos, u_fogColor), 1.0);
        }
        """;

    // The sky's gradient is worked out per vertex on a dome centred on the camera (so its rings
    // of elevation are the view's: finest at the horizon, where the gradient bends sharply) and
    // just out of reach of the sphere it stands for. Only the sun's cap pays per pixel: drawn over
    // the dome with SKY_SUN, a fan round the sun direction wide enough for the whole glow, with
    // the full program. Off screen its triangles are clipped and cost no pixels.
    private const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        #ifdef INSTANCED
        layout(location = 8) in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec3 u_viewPos;
        uniform vec3 u_lightDir;
        uniform vec3 u_lightColor;
        uniform vec4 _SkyTop;
        uniform vec4 _SkyHorizon;
        uniform vec4 _SkyBottom;
        #ifdef SKY_SUN
        out vec3 fragPos;
        #else
        out vec3 skyColor;
        #endif
        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            // Never nearer than the sphere itself was in any direction.
            float radius = length(mat3(model) * vertexPosition) + distance(u_viewPos, model[3].xyz);
        #ifdef SKY_SUN
            vec3 s = normalize(-u_lightDir);
            vec3 e1 = normalize(cross(abs(s.y) < 0.99 ? vec3(0.0, 1.0, 0.0) : vec3(1.0, 0.0, 0.0), s));
            // The fan points along the engine's +z, which is GL's -z.
            vec3 d = normalize(mat3(e1, cross(s, e1), -s) * vertexPosition);
            vec3 wp = u_viewPos + d * radius;
            fragPos = wp;
        #else
            vec3 d = normalize(mat3(model) * vertexPosition);
            vec3 wp = u_viewPos + d * radius;
            float up = d.y;
            vec3 c = up > 0.0 ? mix(_SkyHorizon.rgb, _SkyTop.rgb, pow(up, 0.6)) : mix(_SkyHorizon.rgb, _SkyBottom.rgb, sqrt(-up));
            skyColor = c;
        #endif
            gl_Position = matProjection * (matView * vec4(wp, 1.0));
        }
        """;

    private const string SkyDomeFragment = """
        #version 330
        in vec3 skyColor;
        out vec4 finalColor;
        void main() { finalColor = vec4(skyColor, 1.0); }
        """;

    /// <summary>The sky program's define for the sun's cap, drawn over the dome with the whole sky formula per pixel.</summary>
    public const string SkySunDefine = "SKY_SUN";

    /// <summary>The angular radius of the sun's cap: beyond it the glow is under a colour level.</summary>
    public const float SkySunCapDegrees = 50f;

    private const string SkyFragment = """
        #version 330
        SURFACE_INPUTS
        uniform vec4 _SkyTop;
        uniform vec4 _SkyHorizon;
        uniform vec4 _SkyBottom;
        out vec4 finalColor;
        LIGHTING
        #ifdef FOG_LAYERS
        // Flat fog layers, far to near: origin (xyz) and softness; scale x, z and 2/size x, z;
        // colour; four openings each (x, z, radius in the layer's space, amount).
        uniform int u_layerCount;
        uniform vec4 u_layerOrigin[6];
        uniform vec4 u_layerShape[6];
        uniform vec4 u_layerColor[6];
        uniform vec4 u_layerReveal[24];
        uniform vec4 u_viewFar;
        vec3 fogLayers(vec3 c, vec3 d)
        {
            if (abs(d.y) < 1e-6) return c;
            float ahead = dot(d, u_viewFar.xyz);
            for (int k = 0; k < 6; k++)
            {
                if (k >= u_layerCount) break;
                vec4 o = u_layerOrigin[k];
                float t = (o.y - u_viewPos.y) / d.y;
                // The layer's own draw is clipped by the far plane too.
                if (t <= 0.0 || t * ahead > u_viewFar.w) continue;
                vec3 p = u_viewPos + d * t;
                vec4 s = u_layerShape[k];
                vec2 lp = vec2((p.x - o.x) / s.x, (p.z - o.z) / s.y);
                float r = length(lp * s.zw);
                if (r >= 1.0) continue;
                float soft = clamp(o.w, 0.01, 1.0);
                float a = 1.0 - smoothstep(1.0 - soft, 1.0, r);
                vec2 q = lp * 0.35;
                float wisps = 0.5 + 0.5 * sin(q.x * 1.7 + u_time * 0.21) * sin(q.y * 1.3 - u_time * 0.16 + q.x * 0.4);
                a *= mix(0.7, 1.0, wisps);
                for (int i = 0; i < 4; i++)
                {
                    vec4 rv = u_layerReveal[k * 4 + i];
                    if (rv.z <= 0.0) continue;
                    float dd = length(lp - rv.xy) / max(rv.z, 0.001);
                    float hole = 1.0 - smoothstep(1.0 - soft * 0.8, 1.0 + soft * 0.4, dd);
                    a *= 1.0 - hole * clamp(rv.w, 0.0, 1.0);
                }
                vec4 fc = u_layerColor[k];
                c = mix(c, fc.rgb, clamp(a * fc.a, 0.0, 1.0));
            }
            return c;
        }
        #endif
        void main()
        {
            vec3 d = normalize(fragPos - u_viewPos);
            float up = d.y;
            float sun = max(dot(d, -u_lightDir), 0.0);
            float s2 = sun * sun, s4 = s2 * s2;
        #ifdef SKY_REFERENCE
            vec3 c = up > 0.0 ? mix(_SkyHorizon.rgb, _SkyTop.rgb, pow(up, 0.6)) : mix(_SkyHorizon.rgb, _SkyBottom.rgb, sqrt(-up));
            float glow = s4 * s4 * s4 * 0.18;
            float disc = sun > 0.98 ? pow(sun, 600.0) * 2.0 : 0.0;
        #else
            // Both sides of the horizon from one power (0.6 up, a square root down): the software
            // rasterizer works out both arms of a choice for every pixel.
            float k = exp2(log2(abs(up)) * (up > 0.0 ? 0.6 : 0.5));
            vec3 c = mix(_SkyHorizon.rgb, up > 0.0 ? _SkyTop.rgb : _SkyBottom.rgb, k);
            // Powers by squaring; the disc shows only near the sun (below 0.98 it is under 1e-5).
            float s8 = s4 * s4, s16 = s8 * s8, s64 = s16 * s16 * s16 * s16;
            float s512 = s64 * s64; s512 *= s512; s512 *= s512;
            float glow = s8 * s4 * 0.18;
            float disc = sun > 0.98 ? s512 * s64 * s16 * s8 * 2.0 : 0.0;
        #endif
            c += u_lightColor * (disc + glow);
        #ifdef FOG_LAYERS
            c = fogLayers(c, d);
        #endif
            finalColor = vec4(c, 1.0);
        }
        """;

    /// <summary>The define that gives the sky program the flat fog layers it stands in for.</summary>
    public const string FogLayersDefine = "FOG_LAYERS";

    private const string DepthOnlyFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(0.0); }
        """;

    /// <summary>Rims: the mesh pushed out along its smoothed normals by a width in pixels, back faces only.</summary>
    public const string OutlineVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform vec2 u_viewport;
        uniform float u_width;
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 dir = (mvp * vec4(vertexNormal, 0.0)).xy;
            float len = length(dir);
            dir = len > 1e-6 ? dir / len : vec2(0.0);
            clip.xy += dir * u_width * 2.0 / u_viewport * clip.w;
            // A hair behind the surface, so rims of parts lying on the mesh do not show through it.
            clip.z += 0.0006 * clip.w;
            gl_Position = clip;
        }
        """;

    public const string OutlineFragment = """
        #version 330
        uniform vec4 u_color;
        out vec4 finalColor;
        void main() { finalColor = vec4(u_color.rgb, 1.0); }
        """;

    /// <summary>Camera-facing particle quads through Raylib's batch (world-space vertices).</summary>
    public const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragUV;
        out vec4 fragColor;
        void main()
        {
            fragUV = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ParticleFragment = """
        #version 330
        in vec2 fragUV;
        in vec4 fragColor;
        uniform vec4 _Emission_Color;
        uniform float u_hasEmission;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragUV - vec2(0.5)) * 2.0;
            float a = clamp(1.0 - r, 0.0, 1.0);
            a = a * a * (3.0 - 2.0 * a);
            vec3 tint = u_hasEmission > 0.5 ? _Emission_Color.rgb : vec3(1.0);
            finalColor = vec4(fragColor.rgb * tint, fragColor.a * a);
        }
        """;

    /// <summary>Vertex source of a mesh program, plain or instanced.</summary>
    /// <param name="waterDetail">For the water: 0 flat, 1 one wave train, 2 both.</param>
    /// <param name="define">The fragment program's define: the reference and folded forms keep the shared vertex stage.</param>
    public static string Vertex(string program, bool instanced, bool textured = false, int waterDetail = 2, string? define = null)
    {
        if (OwnVertexStage(program, define) is { } own)
            return own.Replace("#version 330\n", "#version 330\n" + (instanced ? "#define INSTANCED\n" : "") + (define == SkySunDefine ? $"#define {define}\n" : ""));
        string waves = program != Rendering.Shader.Water || waterDetail <= 0 ? ""
            : waterDetail == 1 ? "#define WAVES\n#define SIMPLE_WAVES\n" : "#define WAVES\n";
        var defines = (instanced ? "#define INSTANCED\n" : "") + waves
            + (textured && HasTexturedVariant(program) ? "#define TEXTURED\n" : "");
        var src = (IsPerVertexLit(program) ? LitVertex.Replace("LIGHTING", LightingCommon) : VertexCommon).Replace("MODEL_MATRICES", ModelMatrices);
        return src.Replace("#version 330\n", "#version 330\n" + defines);
    }

    private static string? OwnVertexStage(string program, string? define)
    {
        if (program == Rendering.Shader.Sky) return define is null or SkySunDefine ? SkyVertex : null;
        if (program == Rendering.Shader.FogLayer) return define is null || define.StartsWith("REVEALS", StringComparison.Ordinal) ? FogLayerVertex : null;
        return null;
    }

    /// <summary>Programs with a separate variant for materials that carry a texture.</summary>
    public static bool HasTexturedVariant(string program) => IsPerVertexLit(program);

    private static bool IsPerVertexLit(string program) =>
        program is not (Rendering.Shader.ItemFind or Rendering.Shader.Alpha or Rendering.Shader.FogLayer or Rendering.Shader.Unlit
            or Rendering.Shader.UnlitTransparent or Rendering.Shader.Water or Rendering.Shader.Sky or Rendering.Shader.OutlineVoid);

    /// <summary>Fragment source of a mesh program.</summary>
    public static string Fragment(string program, bool textured = false, string? define = null)
    {
        if (program == Rendering.Shader.Sky && define is null) return SkyDomeFragment;
        if (program == Rendering.Shader.FogLayer && define == FogRevealLoopDefine) return FogLayerReferenceFragment.Replace("SURFACE_INPUTS", SurfaceInputs);
        if (program == Rendering.Shader.Sky) return WithLibrary(SkyFragment).Replace("#version 330\n", $"#version 330\n#define {define}\n");
        if (define is not null) return Fragment(program, textured).Replace("#version 330\n", $"#version 330\n#define {define}\n");
        if (IsPerVertexLit(program))
            return textured ? LitFragment.Replace("#version 330\n", "#version 330\n#define TEXTURED\n") : LitFragment;
        string src = program switch
        {
            Rendering.Shader.ItemFind => ItemFindFragment,
            Rendering.Shader.Alpha => AlphaFragment,
            Rendering.Shader.FogLayer => FogLayerFragment,
            Rendering.Shader.Unlit => UnlitFragment.Replace("#version 330\n", "#version 330\n#define OPAQUE\n"),
            Rendering.Shader.UnlitTransparent => UnlitFragment,
            Rendering.Shader.Water => WaterFragment,
            Rendering.Shader.OutlineVoid => DepthOnlyFragment,
            _ => throw new ArgumentException($"Not a library program: {program}", nameof(program)),
        };
        return WithLibrary(src);
    }

    private static string WithLibrary(string src) => src.Replace("SURFACE_INPUTS", SurfaceInputs).Replace("LIGHTING", LightingCommon);

    /// <summary>The material properties each program reads: (uniform name, kind, default).</summary>
    public static IReadOnlyList<MaterialUniform> MaterialUniforms(string program) => program switch
    {
        Rendering.Shader.ItemFind => new MaterialUniform[]
        {
            new("_Color", UniformKind.Color, 1, 1, 1, 1), new("_Color_Add", UniformKind.Color, 1, 0.8f, 0.2f, 1),
            new("_Metallic", UniformKind.Float), new("_Smoothness", UniformKind.Float, 0.3f), new("_Line", UniformKind.Float, 0.5f),
        },
        Rendering.Shader.Alpha => new MaterialUniform[] { new("_Color", UniformKind.Color, 1, 1, 1, 0.5f), new("_Multiply", UniformKind.Float, 1) },
        Rendering.Shader.FogLayer => new MaterialUniform[] { new("_FogColor", UniformKind.Color, 0.8f, 0.85f, 0.9f, 1), new("_Softness", UniformKind.Float, 0.5f) },
        Rendering.Shader.Unlit or Rendering.Shader.UnlitTransparent => new MaterialUniform[] { new("_Color", UniformKind.Color, 1, 1, 1, 1) },
        Rendering.Shader.Water => new MaterialUniform[]
        {
            new("_Color", UniformKind.Color, 0.2f, 0.6f, 0.7f, 1), new("_DeepColor", UniformKind.Color, 0.03f, 0.17f, 0.32f, 1),
            new("_WaveHeight", UniformKind.Float, 0.15f), new("_WaveScale", UniformKind.Float, 0.6f),
        },
        Rendering.Shader.Sky => new MaterialUniform[]
        {
            new("_SkyTop", UniformKind.Color, 0.22f, 0.42f, 0.76f, 1), new("_SkyHorizon", UniformKind.Color, 0.8f, 0.87f, 0.93f, 1),
            new("_SkyBottom", UniformKind.Color, 0.35f, 0.42f, 0.5f, 1),
        },
        Rendering.Shader.OutlineVoid => Array.Empty<MaterialUniform>(),
        _ => new MaterialUniform[]
        {
            new("_Color", UniformKind.Color, 1, 1, 1, 1), new("_EmissionColor", UniformKind.Color, 0, 0, 0, 1),
            new("_Metallic", UniformKind.Float), new("_Smoothness", UniformKind.Float, 0.2f),
            new("_FogColor", UniformKind.Color, 0, 0, 0, 0),
        },
    };
}
