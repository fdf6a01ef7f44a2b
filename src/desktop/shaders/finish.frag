uniform vec4 uParameters[2];
#define pPixel uParameters[0].xy
#define pDrained uParameters[0].z
#define pSize uParameters[1].xy
uniform sampler2D uBaseMap;

in vec2 vScreen;
out vec4 oColor;

float luma(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

// Finds which way an edge runs from the four corners around a pixel, and blurs along it only.
vec3 smoothEdges(ivec2 pixel, vec3 centre)
{
    ivec2 inside = clamp(pixel, ivec2(1), ivec2(pSize) - 2);
    float downLeft = luma(texelFetch(uBaseMap, inside + ivec2(-1, -1), 0).rgb);
    float downRight = luma(texelFetch(uBaseMap, inside + ivec2(1, -1), 0).rgb);
    float upLeft = luma(texelFetch(uBaseMap, inside + ivec2(-1, 1), 0).rgb);
    float upRight = luma(texelFetch(uBaseMap, inside + ivec2(1, 1), 0).rgb);

    vec2 along = vec2(upLeft + upRight - downLeft - downRight, downLeft + upLeft - downRight - upRight);
    float contrast = max(abs(along.x), abs(along.y));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.02) * 0.5, -1.4, 1.4) * pPixel;

    vec2 uv = gl_FragCoord.xy * pPixel;
    vec3 blurred = (textureLod(uBaseMap, uv + along, 0.0).rgb + textureLod(uBaseMap, uv - along, 0.0).rgb) * 0.35 + centre * 0.3;
    return mix(centre, blurred, saturate(contrast * 14.0 - 1.0));
}

void main()
{
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec3 color = texelFetch(uBaseMap, pixel, 0).rgb;
#ifdef SMOOTH_EDGES
    color = smoothEdges(pixel, color);
#endif
    float vignette = 1.0 - dot(vScreen, vScreen) * (0.035 + 0.1 * pDrained);
    oColor = vec4(mix(color, vec3(luma(color) * 1.1), pDrained) * vignette, 1.0);
}
