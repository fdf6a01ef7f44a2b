// Mirrors SurfaceParameters.
uniform vec4 uParameters[5];
#define pSmoothness uParameters[2].x
#define pMetallic uParameters[2].y
#define pCutoff uParameters[2].z
#define pHaze uParameters[2].w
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
in vec4 vOffsetU;
in vec4 vNormalV;
#ifdef DIRT
in vec3 vDirt;
#endif

out vec4 oColor;

struct Surface
{
    vec3 albedo;
    float alpha;
    vec3 normal;
    float smoothness;
    float metallic;
};

vec2 intoNearCascade(vec4 point)
{
    return vec2(dot(uLightX, point), dot(uLightY, point));
}

// 1 in full sun, 0 in shadow. The map holds the near cascade on its left and the far one on its right.
float sunlight(vec3 normal)
{
    vec3 world = vOffsetU.xyz + uEye.xyz;
    vec2 reach = abs(intoNearCascade(vec4(world, 1.0)));
    bool isNear = max(reach.x, reach.y) < 0.96;

    vec4 point = vec4(world + normal * (isNear ? uShadowBias.x : uShadowBias.y), 1.0);
    vec2 spot = intoNearCascade(point);
    spot = isNear ? spot : spot * uFarCascade.z + uFarCascade.xy;
    vec3 at = vec3(spot * vec2(0.25, 0.5) + vec2(isNear ? 0.25 : 0.75, 0.5), dot(uLightZ, point) * 0.5 + 0.5);

#ifdef SOFT_SHADOWS
    vec3 a = vec3(0.45, 0.35, 0.0) * uFarCascade.w;
    vec3 b = vec3(-0.18, 0.9, 0.0) * uFarCascade.w;
    float lit = (texture(uShadowMap, at + a) + texture(uShadowMap, at - a)
        + texture(uShadowMap, at + b) + texture(uShadowMap, at - b)) * 0.25;
#else
    float lit = texture(uShadowMap, at);
#endif
    return isNear ? lit : mix(lit, 1.0, saturate((max(abs(spot.x), abs(spot.y)) - 0.78) * 5.0));
}

vec3 ambient(vec3 normal, float facing)
{
    // A little fill from the camera keeps the shape of whatever is seen against the sun.
    return mix(uAmbientGround.rgb, uAmbientSky.rgb, normal.y * 0.5 + 0.5) + uSunLight.rgb * (0.13 * facing * (1.0 - normal.y * normal.y));
}

vec3 gloss(Surface surface, vec3 sight, float facing, vec3 sun)
{
    vec3 mirrored = reflect(sight, surface.normal);
    float sharpness = exp2(2.0 + surface.smoothness * 5.5);
    float aligned = saturate(dot(mirrored, uToSun.xyz));
    float highlight = aligned / (sharpness - sharpness * aligned + aligned);

    vec3 sky = mix(uHorizon.rgb, uZenith.rgb, saturate(mirrored.y * 1.3));
    vec3 surroundings = mix(uAmbientGround.rgb * 0.7, sky * sky, smoothstep(-0.12, 0.08, mirrored.y));
    float rim = (1.0 - facing) * (1.0 - facing);
    vec3 reflectance = mix(vec3(0.05), surface.albedo, surface.metallic) + rim * rim * 0.5;

    vec3 tint = mix(vec3(1.0), surface.albedo * 1.5, surface.metallic);
    return surroundings * reflectance * max(surface.smoothness, surface.metallic)
        + sun * tint * (highlight * highlight * surface.smoothness * surface.smoothness * 2.2);
}

vec3 shade(Surface surface, vec3 sight)
{
    float toward = dot(surface.normal, uToSun.xyz);
    float facing = saturate(-dot(surface.normal, sight));
    vec3 sun = uSunLight.rgb * sunlight(surface.normal);

#ifdef FOLIAGE
    // Leaves pass some light through, so it wraps round them.
    float diffuse = saturate(toward * 0.75 + 0.25);
#else
    float diffuse = saturate(toward);
#endif
    vec3 light = surface.albedo * (ambient(surface.normal, facing) + sun * diffuse);
#ifdef GLOSSY
    light = light * (1.0 - 0.55 * surface.metallic) + gloss(surface, sight, facing, sun * saturate(toward * 6.0));
#endif
    return light + pEmission;
}

#ifdef DIRT
void spatter(inout Surface surface)
{
    float height = texture(uDirtHeightMap, vDirt.xy).r + vDirt.z;
    float covered = saturate((height - mix(0.95, 0.1, pMud)) * 9.0) * saturate(pMud * 20.0) * 0.94;
    vec3 mud = texture(uDirtMap, vDirt.xy).rgb;
    surface.albedo = mix(surface.albedo, mud * mud, covered);
    surface.smoothness = mix(surface.smoothness, texture(uDirtGlossMap, vDirt.xy).a * 0.5, covered);
    surface.metallic *= 1.0 - covered;
}
#endif

vec3 water(inout Surface surface, vec3 sight, float range)
{
    vec2 spot = (vOffsetU.xz + uEye.xz) * 0.045;
    vec2 slope = texture(uNoiseMap, spot + uEye.w * vec2(0.012, 0.008)).ba
        - texture(uNoiseMap, spot.yx * 1.7 - uEye.w * vec2(0.017, 0.006)).ab;
    vec3 normal = normalize(vec3(slope.x, 1.6 + range * 0.012, slope.y));
    vec3 mirrored = reflect(sight, normal);
    mirrored.y = abs(mirrored.y);

    float grazing = 1.0 - saturate(-dot(normal, sight));
    float fresnel = 0.06 + 0.62 * grazing * grazing * grazing * grazing;
    float glint = saturate(dot(mirrored, uToSun.xyz) * 60.0 - 59.0);
    vec3 sky = skyColor(mirrored);
    vec3 body = surface.albedo * (uAmbientSky.rgb + uSunLight.rgb * saturate(dot(normal, uToSun.xyz)));
    surface.alpha = mix(surface.alpha, 1.0, fresnel * surface.alpha);
    return mix(body, sky * sky, fresnel) + uSunLight.rgb * (glint * glint * 2.0);
}

float dither()
{
    return fract(52.9829 * fract(dot(gl_FragCoord.xy, vec2(0.06711, 0.00584))));
}

void main()
{
    vec4 paint = vColor;
#ifdef TEXTURED
    vec4 texel = texture(uBaseMap, vec2(vOffsetU.w, vNormalV.w));
#ifdef CUTOUT
    if (texel.a < pCutoff)
        discard;
#endif
    paint *= texel;
#endif
#ifdef TEXT
    float field = texture(uGlyphMap, vec2(vOffsetU.w, vNormalV.w)).r;
    paint.a *= saturate((field - vNormalV.x) / max(fwidth(field), 1e-4) + 0.5);
#endif
#ifdef FADE
    if (pAlpha <= dither())
        discard;
#endif

    float nearness = inversesqrt(max(dot(vOffsetU.xyz, vOffsetU.xyz), 1e-8));
    float range = 1.0 / nearness;
    vec3 sight = vOffsetU.xyz * nearness;

#if defined(LIT) || defined(WATER)
    vec3 normal = vNormalV.xyz * inversesqrt(max(dot(vNormalV.xyz, vNormalV.xyz), 1e-8));
    Surface surface = Surface(paint.rgb * paint.rgb, paint.a, normal, pSmoothness * vColor.a, pMetallic);
#ifdef DIRT
    spatter(surface);
#endif
#ifdef WATER
    vec3 color = develop(water(surface, sight, range));
    paint.a = surface.alpha;
#else
    vec3 color = develop(shade(surface, sight));
#endif
#elif defined(SMOKE)
    vec3 color = paint.rgb * sqrt(min(uAmbientSky.rgb * 0.85 + uSunLight.rgb * 0.66, 1.1));
#else
    vec3 color = paint.rgb;
#endif

    float depth = max(range - uHorizon.w, 0.0) * uSunGlow.w;
    float haze = (1.0 - 1.0 / (1.0 + depth * (0.75 + 0.25 * depth))) * pHaze;

    // Blending is by premultiplied alpha, which lets additive surfaces share it.
#if defined(ADDITIVE)
    oColor = vec4(color * (paint.a * (1.0 - haze)), 0.0);
#elif defined(BLENDED)
    oColor = vec4(mix(color, hazeColor(sight), haze), 1.0) * saturate(paint.a);
#else
    oColor = vec4(mix(color, hazeColor(sight), haze), 1.0);
#endif
}
