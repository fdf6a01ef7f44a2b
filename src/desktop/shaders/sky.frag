// The camera's right and up, scaled to the edges of the picture, and its forward.
uniform vec4 uParameters[3];

in vec2 vScreen;
out vec4 oColor;

void main()
{
    vec3 sight = normalize(uParameters[0].xyz * vScreen.x + uParameters[1].xyz * vScreen.y + uParameters[2].xyz);
    float aligned = saturate(dot(sight, uToSun.xyz));
    float halo = aligned / (40.0 - 39.0 * aligned);
    float disc = smoothstep(0.9988, 0.9994, aligned);
    vec3 sky = mix(skyColor(sight), uSunGlow.rgb, halo * 0.8 * saturate(sight.y * 12.0)) + disc * 0.6;

    // A grain of half a level hides the bands in so slow a gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5;
    oColor = vec4(sky + grain / 255.0, 1.0);
}
