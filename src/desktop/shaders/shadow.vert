layout(location = 0) in vec3 aPosition;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aModelX;
layout(location = 5) in vec4 aModelY;
layout(location = 6) in vec4 aModelZ;

// xy: offset and z: scale, from the near cascade to the one being drawn.
uniform vec4 uParameters[1];

#ifdef CUTOUT
out vec2 vUv;
#endif

void main()
{
    vec4 local = vec4(aPosition, 1.0);
    vec4 world = vec4(dot(aModelX, local), dot(aModelY, local), dot(aModelZ, local), 1.0);
    vec2 spot = vec2(dot(uLightX, world), dot(uLightY, world)) * uParameters[0].z + uParameters[0].xy;

    // A caster nearer the sun than the map reaches is flattened onto its face, rather than lost.
    gl_Position = vec4(spot, max(dot(uLightZ, world), -0.999), 1.0);
#ifdef CUTOUT
    vUv = aUv;
#endif
}
