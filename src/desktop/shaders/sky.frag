// The camera's right and up, scaled to the edges of the picture, and its forward.
uniform vec4 uParameters[3];
uniform sampler2D uNoiseMap;

in vec2 vScreen;
out vec4 oColor;

float cloudDensity(vec2 spot)
{
    return texture(uNoiseMap, spot + uEye.w * vec2(0.0016, 0.0007)).r - mix(0.78, 0.3, uToSun.w);
}

vec3 withClouds(vec3 sky, vec3 sight, float sunward)
{
    // The layer is a shallow dome, so that clouds by the horizon keep some height.
    vec2 spot = sight.xz / (max(sight.y, 0.0) + 0.24) * 0.17;
    float density = cloudDensity(spot);

    // Where there is more cloud overhead and towards the sun, this is an underside.
    float above = cloudDensity(spot * 0.965 + uToSun.xz * 0.006);
    float shade = saturate(0.22 + (above - density) * 4.5 + density * 0.9);
    vec3 underside = uCloud.rgb * mix(uHorizon.rgb, uZenith.rgb, 0.22) * 0.72 + uCloud.rgb * 0.22;
    vec3 cloud = mix(uCloud.rgb, underside, shade) + uSunGlow.rgb * (sunward * 0.12);
    return mix(sky, cloud, smoothstep(0.0, 0.07, density) * smoothstep(0.01, 0.16, sight.y) * 0.96);
}

void main()
{
    vec3 sight = normalize(uParameters[0].xyz * vScreen.x + uParameters[1].xyz * vScreen.y + uParameters[2].xyz);
    float aligned = saturate(dot(sight, uToSun.xyz));
    float halo = aligned / (40.0 - 39.0 * aligned);

    vec3 sky = mix(skyColor(sight), uSunGlow.rgb, halo * 0.8 * saturate(sight.y * 12.0));
    sky += smoothstep(0.9988, 0.9994, aligned) * 0.6;
    sky = withClouds(sky, sight, halo);

    // A grain of half a level hides the bands in so slow a gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5;
    oColor = vec4(sky + grain / 255.0, 1.0);
}
