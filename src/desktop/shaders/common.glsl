// Put before every shader. Colours arrive in sRGB, are lit in linear light, and take their haze back in sRGB.

// FrameUniforms, field for field under the same names; a test holds the two together.
layout(std140) uniform Frame
{
    mat4 uViewProjection;
    vec4 uEye;           // w: seconds
    vec4 uToSun;
    vec4 uSunLight;      // linear
    vec4 uAmbientSky;    // linear
    vec4 uAmbientGround; // linear
    vec4 uZenith;
    vec4 uHorizon;       // w: metres at which the haze starts
    vec4 uSunGlow;       // w: one over the metres to half haze
    vec4 uCloud;
    vec4 uLightX;        // These three take a point into the near shadow cascade, -1..1.
    vec4 uLightY;
    vec4 uLightZ;
    vec4 uFarCascade;    // xy: offset and z: scale, from the near cascade to the far one; w: a texel, 0..1
    vec4 uShadowBias;    // x, y: metres along the normal in the near and far cascade
};

float saturate(float x)
{
    return clamp(x, 0.0, 1.0);
}

// Leaves shadows and mid-tones as they were painted, and rolls highlights off instead of clipping them.
vec3 develop(vec3 light)
{
    vec3 excess = max(light - 0.66, 0.0);
    return sqrt(max(light - excess * excess / (excess + 0.4), 0.0));
}

// The colour of distance, looking along a unit vector.
vec3 hazeColor(vec3 sight)
{
    float sunward = saturate(dot(sight, uToSun.xyz) * 0.5 + 0.5);
    sunward *= sunward;
    sunward *= sunward;
    return mix(uHorizon.rgb, uSunGlow.rgb, sunward * sunward * 0.55);
}

vec3 skyColor(vec3 sight)
{
    float low = 1.0 - saturate(sight.y);
    low *= low * low;

    // Halfway between blue and a warm horizon lies grey, where a real sky is at its clearest.
    return mix(uZenith.rgb, hazeColor(sight), low) + vec3(0.0, 0.14, 0.22) * (low * (1.0 - low));
}

// The fill that reaches a surface in shadow. A little comes from the camera, which keeps the shape of whatever is backlit.
vec3 ambient(vec3 normal, vec3 sight)
{
    float fill = 0.04 + 0.14 * saturate(-dot(normal, sight)) * (1.0 - normal.y * normal.y);
    return mix(uAmbientGround.rgb, uAmbientSky.rgb, normal.y * 0.5 + 0.5) + uSunLight.rgb * fill;
}
