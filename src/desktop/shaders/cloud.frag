// r: lit from the left; g: lit from the right; a: cover.
uniform sampler2D uBaseMap;

in vec2 vUv;
in vec4 vSunlit;
in vec4 vShaded;
out vec4 oColor;

void main()
{
    vec4 cloud = texture(uBaseMap, vUv);
    oColor = vec4(mix(vShaded.rgb, vSunlit.rgb, mix(cloud.r, cloud.g, vShaded.a)), 1.0) * (cloud.a * vSunlit.a);
}
