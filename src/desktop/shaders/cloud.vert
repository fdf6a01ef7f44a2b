// Each cloud is a card at infinity, placed by its number alone: the first lie on the horizon, and later ones loom overhead.
// x: how many clouds there are; y: how many pictures are stacked in the atlas; z: a picture's height over its width.
uniform vec4 uParameters[1];

out vec2 vUv;
out vec4 vSunlit; // a: opacity
out vec4 vShaded; // a: how far to the right the sun stands, 0..1

const vec2 Corners[6] = vec2[](vec2(0, 0), vec2(0, 1), vec2(1, 1), vec2(0, 0), vec2(1, 1), vec2(1, 0));
const float GoldenAngle = 2.39996;

void main()
{
    float number = float(gl_VertexID / 6);
    vec2 corner = Corners[gl_VertexID % 6];
    vec3 dice = fract((number + 1.0) * vec3(0.7549, 0.5698, 0.4142));

    float nearness = (number + 0.5) / uParameters[0].x;
    float elevation = 0.045 + 0.22 * nearness + 0.52 * nearness * nearness * nearness;
    float heading = number * GoldenAngle + dice.x * 0.4 + uEye.w * (0.001 + 0.003 * nearness);
    float width = (0.26 + 0.36 * nearness) * (0.65 + 0.7 * dice.y);

    vec3 ahead = vec3(sin(heading), 0.0, cos(heading));
    vec3 right = vec3(ahead.z, 0.0, -ahead.x);
    float rise = elevation + corner.y * width * uParameters[0].z * (0.75 + 0.3 * dice.z);
    vec3 sight = ahead * cos(rise) + vec3(0.0, sin(rise), 0.0) + right * ((corner.x - 0.5) * width);
    vec4 clip = uViewProjection * vec4(sight, 0.0);
    gl_Position = vec4(clip.xy, clip.w * 0.999999, clip.w);

    bool mirrored = dice.x > 0.5;
    vUv = vec2(mirrored ? 1.0 - corner.x : corner.x, (mod(number, uParameters[0].y) + corner.y) / uParameters[0].y);

    sight = normalize(sight);
    float distant = 1.0 - smoothstep(0.0, 0.3, rise);
    float sunward = pow(saturate(dot(sight, uToSun.xyz)), 8.0);
    vec3 shaded = mix(uCloud.rgb * 0.92, mix(uHorizon.rgb, uZenith.rgb, 0.4), 0.55);
    vSunlit = vec4(mix(uCloud.rgb, uSunGlow.rgb, 0.15 + 0.6 * sunward) * 1.02, 0.97 - 0.6 * distant);
    vShaded = vec4(mix(shaded, hazeColor(sight), 0.5 * distant), 0.5 + dot(right, uToSun.xyz) * (mirrored ? -0.5 : 0.5));
}
