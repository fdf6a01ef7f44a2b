// A software renderer shades about ten pixels for each vertex, so whatever can be worked out here is. Only glossy surfaces
// and water are lit pixel by pixel.
// GpuMesh.Vertex's fields and then GpuInstance's, at the locations that VertexLayout gives them; a test holds them together.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aModelX;
layout(location = 5) in vec4 aModelY;
layout(location = 6) in vec4 aModelZ;
layout(location = 7) in vec4 aTint;

// SurfaceParameters: each define reads the field of its name, at its place; a test holds the two together.
uniform vec4 uParameters[5];
#define pColor uParameters[0]
#define pUvTransform uParameters[1]
#define pHaze uParameters[2].w
#define pEmission uParameters[3].rgb
#define pSway uParameters[3].w

// Every one of these is set up for every triangle, so they are packed tight. See surface.frag for what each holds.
out vec4 vColor;
out vec4 vHaze;
out vec4 vFirstU;
#if defined(LIT) || defined(WATER)
out vec4 vSecondV;
#endif
#ifdef LIT
out vec3 vShadow;
#endif
#ifdef DIRT
out vec3 vDirt;
#endif

vec3 wind(vec3 world, float height)
{
    float phase = uEye.w * 1.7 + world.x * 0.13 + world.z * 0.11;
    float gust = sin(phase) + 0.4 * sin(phase * 2.3 + world.y);
    return vec3(0.8, 0.0, 0.6) * (gust * pSway * max(height, 0.0));
}

vec3 worldNormal()
{
#ifdef FLAT_NORMAL
    return vec3(0.0, 1.0, 0.0);
#else
    // Dividing by each axis's squared scale keeps normals true on stretched copies.
    vec3 stretch = aModelX.xyz * aModelX.xyz + aModelY.xyz * aModelY.xyz + aModelZ.xyz * aModelZ.xyz;
    vec3 bent = aNormal / max(stretch, 1e-8);
    vec3 normal = vec3(dot(aModelX.xyz, bent), dot(aModelY.xyz, bent), dot(aModelZ.xyz, bent));
    return normal * inversesqrt(max(dot(normal, normal), 1e-20));
#endif
}

float hazeAt(float range)
{
    float depth = max(range - uHorizon.w, 0.0) * uSunGlow.w;
    return (1.0 - 1.0 / (1.0 + depth * (0.75 + 0.25 * depth))) * pHaze;
}

// The point is lifted off its surface by about a texel of the cascade that it falls in, so that it does not shadow itself.
vec3 inNearCascade(vec3 world, vec3 normal)
{
    vec2 reach = abs(vec2(dot(uLightX, vec4(world, 1.0)), dot(uLightY, vec4(world, 1.0))));
    float lift = mix(uShadowBias.x, uShadowBias.y, smoothstep(0.7, 0.96, max(reach.x, reach.y)));
    vec4 point = vec4(world + normal * lift, 1.0);
    return vec3(dot(uLightX, point), dot(uLightY, point), dot(uLightZ, point) * 0.5 + 0.5);
}

float diffuse(vec3 normal)
{
#ifdef FOLIAGE
    // Leaves pass some light through, so it wraps round them.
    return saturate(dot(normal, uToSun.xyz) * 0.75 + 0.25);
#else
    return saturate(dot(normal, uToSun.xyz));
#endif
}

void main()
{
    vec4 local = vec4(aPosition, 1.0);
    vec3 world = vec3(dot(aModelX, local), dot(aModelY, local), dot(aModelZ, local));
#ifdef FOLIAGE
    world += wind(world, world.y - aModelY.w);
#endif
    gl_Position = uViewProjection * vec4(world, 1.0);

    vec3 offset = world - uEye.xyz;
    float range = max(length(offset), 1e-4);
    vec3 sight = offset / range;
    vec3 normal = worldNormal();
    vec2 uv = aUv * pUvTransform.xy + pUvTransform.zw;
    vColor = aColor * aTint * pColor;
    vHaze = vec4(hazeColor(sight), 1.0) * hazeAt(range);

#if defined(PER_PIXEL)
    vFirstU = vec4(offset, uv.x);
    vSecondV = vec4(normal, uv.y);
#elif defined(LIT)
    vec3 albedo = vColor.rgb * vColor.rgb;
    vFirstU = vec4(albedo * ambient(normal, sight) + pEmission, uv.x);
    vSecondV = vec4(albedo * uSunLight.rgb * diffuse(normal), uv.y);
#else
    // Quads have no normal; for text, that attribute carries the edge of the ink.
    vFirstU = vec4(uv, aNormal.x, 0.0);
#endif

#ifdef LIT
    vShadow = inNearCascade(world, normal);
#endif
#ifdef SMOKE
    vColor.rgb *= sqrt(min(uAmbientSky.rgb * 0.8 + uSunLight.rgb * 0.68, 1.1));
#endif
#ifdef DIRT
    // Projected along a slant, so that no face of a boxy part gets stripes. The wheels throw mud up from below.
    vDirt = vec3(aPosition.zy * 1.1 + aPosition.x * vec2(0.8, 0.9), -0.1 * normal.y);
#endif
}
