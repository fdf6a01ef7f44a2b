layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aModelX;
layout(location = 5) in vec4 aModelY;
layout(location = 6) in vec4 aModelZ;
layout(location = 7) in vec4 aTint;

// Mirrors SurfaceParameters.
uniform vec4 uParameters[5];
#define pColor uParameters[0]
#define pUvTransform uParameters[1]
#define pSway uParameters[3].w

// A software renderer sets up every one of these for every triangle, so they are packed tight.
out vec4 vColor;
out vec4 vOffsetU;
out vec4 vNormalV;
#ifdef DIRT
out vec3 vDirt;
#endif

vec3 wind(vec3 world, float height)
{
    float phase = uEye.w * 1.7 + world.x * 0.13 + world.z * 0.11;
    float gust = sin(phase) + 0.4 * sin(phase * 2.3 + world.y);
    return vec3(0.8, 0.0, 0.6) * (gust * pSway * max(height, 0.0));
}

void main()
{
    vec4 local = vec4(aPosition, 1.0);
    vec3 world = vec3(dot(aModelX, local), dot(aModelY, local), dot(aModelZ, local));
#ifdef FOLIAGE
    world += wind(world, world.y - aModelY.w);
#endif
    gl_Position = uViewProjection * vec4(world, 1.0);

#ifdef FLAT_NORMAL
    // Quads face up, as far as light goes. Their x is 0 but for text, where it is the edge of the ink.
    vec3 normal = vec3(aNormal.x, 1.0, 0.0);
#else
    // Dividing by each axis's squared scale keeps normals true on stretched copies.
    vec3 stretch = aModelX.xyz * aModelX.xyz + aModelY.xyz * aModelY.xyz + aModelZ.xyz * aModelZ.xyz;
    vec3 bent = aNormal / max(stretch, 1e-8);
    vec3 normal = vec3(dot(aModelX.xyz, bent), dot(aModelY.xyz, bent), dot(aModelZ.xyz, bent));
    normal *= inversesqrt(max(dot(normal, normal), 1e-20));
#endif

    vec2 uv = aUv * pUvTransform.xy + pUvTransform.zw;
    vColor = aColor * aTint * pColor;
    vOffsetU = vec4(world - uEye.xyz, uv.x);
    vNormalV = vec4(normal, uv.y);
#ifdef DIRT
    // Projected along a slant, so that no face of a boxy part gets stripes. The wheels throw mud up from behind and below.
    vDirt = vec3(aPosition.zy * 1.1 + aPosition.x * vec2(0.8, 0.9), -0.1 * normal.y);
#endif
}
