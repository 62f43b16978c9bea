/*
 * Holds GLSL source for two jobs: lighting surfaces and filtering the finished picture. Either lit
 * vertex shader, plain or instanced, feeds LitFragment, which adds up ambient or baked light, sun
 * and point lights, then applies emission, fog and the grade. The filters share a header whose
 * main calls filtered(uv), and each filter appends its own body for that function. Stages are
 * linked by name, so an out variable renamed in the vertex text must be renamed in the fragment
 * text too.
 */
using System.Globalization;
using Hushfall.Engine;

namespace Hushfall.Desktop.Raylib;

/// GLSL 330 for the lit surfaces and the screen filters.
public static class ShaderSources
{
    /// <summary>
    /// Written into LitFragment as MAX_POINT_LIGHTS, where it sizes both light arrays. The shader
    /// loops to pointCount without clamping it, so whoever sets that uniform must keep it within
    /// this limit.
    /// </summary>
    public const int MaxPointLights = 8;

    /// <summary>
    /// Declarations common to both lit vertex shaders. The #version line is joined on in front
    /// because GLSL wants it before any declaration, and the four outputs must match LitFragment's
    /// inputs in name and type.
    /// </summary>
    private const string LitVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 uvTransform;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragBaked;
        """;

    /// <summary>
    /// Here mvp already includes the model matrix, so it takes the raw vertex position; matModel is
    /// applied separately because lighting and fog work in world space. uvTransform scales by xy,
    /// then shifts by zw: with (2, 2, 0.25, 0), the coordinate (0.5, 0.5) becomes (1.25, 1).
    /// </summary>
    public const string LitVertex = "#version 330\n" + LitVertexBody + """

        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(mat3(matNormal) * vertexNormal);
            fragBaked = vertexColor.rgb;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// raylib binds each instance's model matrix to instanceTransform and leaves the model out of mvp.
    public const string LitInstancedVertex = "#version 330\n" + LitVertexBody + """

        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            fragBaked = vertexColor.rgb;
            gl_Position = mvp * world;
        }
        """;

    // The decode's range written as GLSL writes a float, whatever the machine's number format.
    private static readonly string BakedRange = BakedLightScale.Range.ToString("0.0###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Must stay below BakedRange, since static initialisers run in textual order and the range
    /// would otherwise be spliced in as nothing. The doubled dollar sign leaves GLSL's single
    /// braces literal. The squares of a unit normal sum to one, so they weigh the probe axes: (0.6,
    /// 0.8, 0) takes 0.36 of +x and 0.64 of +y. A lamp of range 10 seen from 5 away has q = 0.25
    /// and edge = 0.9375, so it gives 0.879 / 26 of its colour, times the cosine; at 10 it gives
    /// nothing. Grading comes after fog, so the fog colour is graded too.
    /// </summary>
    public static readonly string LitFragment = $$"""
        #version 330
        #define MAX_POINT_LIGHTS {{MaxPointLights}}
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragBaked;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        // Where the vertices carry baked light (1, decoded as BakedLightScale packs it) it replaces the ambient; elsewhere the ambient
        // is the nearest light probe's, or the scene's where nothing is baked, and the probe's lamps come in along
        // the axes (+x, -x, +y, -y, +z, -z), each taken as far as the face turns that way.
        uniform float bakedWeight;
        uniform vec3 ambient;
        uniform vec3 probeAxes[6];
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int pointCount;
        // Each light's position, and one over its range squared.
        uniform vec4 pointPositionInverseRange[MAX_POINT_LIGHTS];
        uniform vec3 pointColor[MAX_POINT_LIGHTS];
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDensity;
        // The grade: tint; saturation, contrast, vignette, grain; the screen's size; a new seed each frame.
        uniform vec3 gradeTint;
        uniform vec4 gradeParams;
        uniform vec2 screenSize;
        uniform float grainSeed;
        out vec4 finalColor;

        float grainHash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }

        // Graded here rather than in a pass of its own: a full-screen pass costs about a millisecond.
        vec3 graded(vec3 colour)
        {
            float luma = dot(colour, vec3(0.2126, 0.7152, 0.0722));
            colour = mix(vec3(luma), colour, gradeParams.x) * gradeTint;
            colour = 0.18 * pow(max(colour, vec3(0.0)) / 0.18, vec3(gradeParams.y));
            vec2 v = gl_FragCoord.xy / screenSize - 0.5;
            colour *= 1.0 - gradeParams.z * dot(v, v) * 2.0;
            return colour + (grainHash(gl_FragCoord.xy + grainSeed) - 0.5) * gradeParams.w;
        }

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 n2 = n * n;
            vec3 probe = n2.x * (n.x >= 0.0 ? probeAxes[0] : probeAxes[1])
                + n2.y * (n.y >= 0.0 ? probeAxes[2] : probeAxes[3])
                + n2.z * (n.z >= 0.0 ? probeAxes[4] : probeAxes[5]);
            vec3 light = mix(ambient + probe, fragBaked * fragBaked * {{BakedRange}}, bakedWeight) + sunColor * max(dot(n, -sunDirection), 0.0);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointPositionInverseRange[i].xyz - fragPosition;
                float d2 = dot(toLight, toLight);
                // Inverse square, eased to exactly nothing at the range, times the facing: one root and
                // one division for all three.
                float q = d2 * pointPositionInverseRange[i].w;
                float edge = clamp(1.0 - q * q, 0.0, 1.0);
                float facing = max(dot(n, toLight), 0.0);
                light += pointColor[i] * (edge * edge * facing / ((1.0 + d2) * max(sqrt(d2), 1e-4)));
            }
            vec3 colour = albedo.rgb * light + emission;
            float fogDistance = length(viewPosition - fragPosition) * fogDensity;
            colour = mix(fogColor, colour, exp(-fogDistance * fogDistance));
            finalColor = vec4(graded(colour), albedo.a);
        }
        """;

    // Each filter computes `filtered(uv)`; `main` lays it over the plain view at `strength` and
    // lifts or deepens the result by `brightness` (a gamma, so black stays black).
    private const string FilterHeader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 resolution;
        uniform float time;
        uniform float strength;
        uniform float brightness;
        out vec4 finalColor;
        vec3 filtered(vec2 uv);
        void main()
        {
            vec3 plain = texture(texture0, fragTexCoord).rgb;
            vec3 colour = mix(plain, filtered(fragTexCoord), strength);
            finalColor = vec4(pow(max(colour, vec3(0.0)), vec3(1.0 / brightness)), 1.0);
        }
        """;

    /// <summary>
    /// Returns the plain view, so strength has no effect here and brightness alone changes the
    /// picture. With brightness 2 the header's exponent is 0.5, which lifts 0.25 to 0.5.
    /// </summary>
    public const string CopyFragment = FilterHeader + """

        vec3 filtered(vec2 uv) { return texture(texture0, uv).rgb; }
        """;

    /// <summary>
    /// Splits the screen into cells of 6 pixels and gives each the colour sampled at its centre:
    /// pixel (13, 4) falls in cell (2, 0), sampled at (15, 3). The result is scaled by 0.06 where
    /// lamp is 0 and by 1.56 where it is 1.
    /// </summary>
    public const string LedFragment = FilterHeader + """

        const float cell = 6.0;
        vec3 filtered(vec2 uv)
        {
            vec2 pixel = uv * resolution;
            vec2 centre = (floor(pixel / cell) + 0.5) * cell;
            vec3 colour = texture(texture0, centre / resolution).rgb;
            float d = length(fract(pixel / cell) - 0.5);
            float lamp = smoothstep(0.48, 0.28, d);
            return colour * (0.06 + 1.5 * lamp);
        }
        """;

    /// <summary>
    /// Red is read two pixels to the right and blue two to the left, which fringes the edges. At
    /// pixel centres the sine is 1 or -1 by turns, so rows alternate between full and 0.44
    /// brightness. Noise of up to 0.05 either way is added after that, so dark rows get as much as
    /// bright ones, but before the vignette, which leaves a tenth at the corners. Anything pushed
    /// below zero is clamped by the header before its pow.
    /// </summary>
    public const string OldTvFragment = FilterHeader + """

        float hash(vec2 p) { return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453); }
        vec3 filtered(vec2 uv)
        {
            float bleed = 2.0 / resolution.x;
            vec3 colour = vec3(
                texture(texture0, uv + vec2(bleed, 0.0)).r,
                texture(texture0, uv).g,
                texture(texture0, uv - vec2(bleed, 0.0)).b);
            colour *= 0.72 + 0.28 * sin(uv.y * resolution.y * 3.14159);
            colour += (hash(floor(uv * resolution) + floor(time * 30.0)) - 0.5) * 0.1;
            vec2 v = uv - 0.5;
            colour *= clamp(1.0 - dot(v, v) * 1.8, 0.0, 1.0);
            return colour;
        }
        """;
}
