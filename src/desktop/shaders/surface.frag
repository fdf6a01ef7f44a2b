// SurfaceParameters: each define reads the field of its name, at its place; a test holds the two together.
uniform vec4 uParameters[5];
#define pSmoothness uParameters[2].x
#define pMetallic uParameters[2].y
#define pCutoff uParameters[2].z
#define pEmission uParameters[3].rgb
#define pMud uParameters[4].x
#define pAlpha uParameters[4].y

uniform sampler2D uBaseMap;
uniform sampler2DShadow uShadowMap;
uniform sampler2D uNoiseMap;
uniform sampler2D uGlyphMap;
uniform sampler2D uDirtMap;
uniform sampler2D uDirtHeightMap;
uniform sampler2D uDirtGlossMap;

in vec4 vColor;
in vec4 vHaze; // premultiplied
in vec4 vFirstU;
#if defined(LIT) || defined(WATER)
in vec4 vSecondV;
#define vUv vec2(vFirstU.w, vSecondV.w)
#else
#define vUv vFirstU.xy
#define vInkEdge vFirstU.z
#endif
#ifdef PER_PIXEL
#define vFromEye vFirstU.xyz
#define vNormal vSecondV.xyz
#else
#define vLightInShade vFirstU.rgb
#define vLightFromSun vSecondV.rgb
#endif
#ifdef LIT
in vec3 vShadow;
#endif
#ifdef DIRT
in vec3 vDirt;
#endif

out vec4 oColor;

#ifdef LIT
// 1 in full sun, 0 in shadow. The map holds the near cascade on its left and the far one on its right.
float sunlight()
{
    bool isNear = max(abs(vShadow.x), abs(vShadow.y)) < 0.96;
    vec2 far = vShadow.xy * uFarCascade.z + uFarCascade.xy;
    vec3 at = vec3((isNear ? vShadow.xy : far + vec2(2.0, 0.0)) * vec2(0.25, 0.5) + vec2(0.25, 0.5), vShadow.z);
#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.45, 0.35, 0.0) * uFarCascade.w;
    vec3 b = vec3(-0.18, 0.9, 0.0) * uFarCascade.w;
    float lit = (texture(uShadowMap, at + a) + texture(uShadowMap, at - a)
        + texture(uShadowMap, at + b) + texture(uShadowMap, at - b)) * 0.25;
#else
    float lit = texture(uShadowMap, at);
#endif
    return max(lit, saturate((max(abs(far.x), abs(far.y)) - 0.78) * 5.0));
}
#endif

#if defined(WATER)
vec4 shade(vec4 texel)
{
    vec4 paint = vColor * texel;
    float range = length(vFromEye);
    vec3 sight = vFromEye / range;

    vec2 spot = (vFromEye.xz + uEye.xz) * 0.045;
    vec2 slope = texture(uNoiseMap, spot + uEye.w * vec2(0.012, 0.008)).ba
        - texture(uNoiseMap, spot.yx * 1.7 - uEye.w * vec2(0.017, 0.006)).ab;
    vec3 normal = normalize(vec3(slope.x, 3.2 + range * 0.03, slope.y));
    vec3 mirrored = reflect(sight, normal);
    mirrored.y = abs(mirrored.y);

    float grazing = 1.0 - saturate(-dot(normal, sight));
    float fresnel = 0.06 + 0.62 * grazing * grazing * grazing * grazing;
    float glint = saturate(dot(mirrored, uToSun.xyz) * 60.0 - 59.0);
    vec3 sky = skyColor(mirrored);
    vec3 body = paint.rgb * paint.rgb * (uAmbientSky.rgb + uSunLight.rgb * saturate(dot(normal, uToSun.xyz)));
    vec3 light = mix(body, sky * sky, fresnel) + uSunLight.rgb * (glint * glint * 2.0);
    return vec4(develop(light), mix(paint.a, 1.0, fresnel * paint.a));
}

#elif defined(PER_PIXEL)
struct Surface
{
    vec3 albedo;
    float smoothness;
    float metallic;
};

#ifdef DIRT
Surface spattered(Surface clean)
{
    float height = texture(uDirtHeightMap, vDirt.xy).r + vDirt.z;
    float covered = saturate((height - mix(0.95, 0.1, pMud)) * 9.0) * 0.94;
    vec3 mud = texture(uDirtMap, vDirt.xy).rgb;
    float wetness = texture(uDirtGlossMap, vDirt.xy).a * 0.5;
    return Surface(mix(clean.albedo, mud * mud, covered), mix(clean.smoothness, wetness, covered), clean.metallic * (1.0 - covered));
}
#endif

// The sun's highlight, the sky and ground in reflection, and the rim that lifts a racer off the road behind.
vec3 gloss(Surface surface, vec3 normal, vec3 sight, vec3 sun)
{
    vec3 mirrored = reflect(sight, normal);
    float sharpness = exp2(2.0 + surface.smoothness * 5.5);
    float aligned = saturate(dot(mirrored, uToSun.xyz));
    float highlight = aligned / (sharpness - sharpness * aligned + aligned);

    vec3 sky = mix(uHorizon.rgb, uZenith.rgb, saturate(mirrored.y * 1.3));
    vec3 surroundings = mix(uAmbientGround.rgb * 0.7, sky * sky, smoothstep(-0.12, 0.08, mirrored.y));
    float rim = 1.0 - saturate(-dot(normal, sight));
    vec3 reflectance = mix(vec3(0.05), surface.albedo, surface.metallic) + rim * rim * rim * 0.45;

    vec3 tint = mix(vec3(1.0), surface.albedo * 1.5, surface.metallic);
    return surroundings * reflectance * max(surface.smoothness, surface.metallic)
        + sun * tint * (highlight * highlight * surface.smoothness * surface.smoothness * 2.2);
}

vec4 shade(vec4 texel)
{
    vec4 paint = vColor * texel;
    Surface surface = Surface(paint.rgb * paint.rgb, pSmoothness * vColor.a, pMetallic);
#ifdef DIRT
    surface = spattered(surface);
#endif
    vec3 normal = vNormal * inversesqrt(max(dot(vNormal, vNormal), 1e-8));
    vec3 sight = normalize(vFromEye);
    float toward = dot(normal, uToSun.xyz);
    vec3 sun = uSunLight.rgb * sunlight();

    vec3 body = surface.albedo * (ambient(normal, sight) + sun * saturate(toward)) * (1.0 - 0.55 * surface.metallic);
    return vec4(develop(body + gloss(surface, normal, sight, sun * saturate(toward * 6.0)) + pEmission), paint.a);
}

#elif defined(LIT)
vec4 shade(vec4 texel)
{
    return vec4(develop((vLightInShade + vLightFromSun * sunlight()) * texel.rgb * texel.rgb), vColor.a * texel.a);
}

#elif defined(TEXT)
vec4 shade(vec4 texel)
{
    float field = texture(uGlyphMap, vUv).r;
    return vec4(vColor.rgb, vColor.a * saturate((field - vInkEdge) / max(fwidth(field), 1e-4) + 0.5));
}

#else
vec4 shade(vec4 texel)
{
    return vColor * texel;
}
#endif

void main()
{
#ifdef TEXTURED
    vec4 texel = texture(uBaseMap, vUv);
#else
    vec4 texel = vec4(1.0);
#endif
    vec4 color = shade(texel);

#ifdef CUTOUT
    if (texel.a < pCutoff)
        discard;
#endif
#ifdef FADE
    if (pAlpha <= fract(52.9829 * fract(dot(gl_FragCoord.xy, vec2(0.06711, 0.00584)))))
        discard;
#endif

    // Blending is by premultiplied alpha, which lets additive surfaces share it.
    color.rgb *= 1.0 - vHaze.a;
#if defined(ADDITIVE)
    oColor = vec4(color.rgb * color.a, 0.0);
#elif defined(BLENDED)
    oColor = vec4(color.rgb + vHaze.rgb, 1.0) * saturate(color.a);
#else
    oColor = vec4(color.rgb + vHaze.rgb, 1.0);
#endif
}
