// xy: the size of a pixel; z: how much colour to drain.
uniform vec4 uParameters[1];
uniform sampler2D uBaseMap;

in vec2 vScreen;
out vec4 oColor;

float luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

vec3 pixelAt(ivec2 pixel)
{
    return texelFetch(uBaseMap, clamp(pixel, ivec2(0), textureSize(uBaseMap, 0) - 1), 0).rgb;
}

// Finds which way an edge runs from the four corners around a pixel, and blurs along it only.
vec3 smoothEdges(ivec2 pixel, vec3 centre)
{
    float downLeft = pixelAt(pixel + ivec2(-1, -1)).g;
    float downRight = pixelAt(pixel + ivec2(1, -1)).g;
    float upLeft = pixelAt(pixel + ivec2(-1, 1)).g;
    float upRight = pixelAt(pixel + ivec2(1, 1)).g;

    vec2 along = vec2(upLeft + upRight - downLeft - downRight, downLeft + upLeft - downRight - upRight);
    float contrast = max(abs(along.x), abs(along.y));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.02) * 0.5, -1.4, 1.4) * uParameters[0].xy;

    vec2 uv = gl_FragCoord.xy * uParameters[0].xy;
    vec3 blurred = (textureLod(uBaseMap, uv + along, 0.0).rgb + textureLod(uBaseMap, uv - along, 0.0).rgb) * 0.35 + centre * 0.3;
    return mix(centre, blurred, saturate(contrast * 14.0 - 0.7));
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec3 color = texelFetch(uBaseMap, pixel, 0).rgb;
#ifdef SMOOTH_EDGES
    color = smoothEdges(pixel, color);
#endif
    float drained = uParameters[0].z;
    float vignette = 1.0 - dot(vScreen, vScreen) * (0.045 + 0.16 * drained);
    oColor = vec4(mix(color, vec3(luma(color)), drained) * vignette, 1.0);
}
