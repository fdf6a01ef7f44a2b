// Letters, icons, boxes, outlines and shadows are all a distance from the atlas, cut at some depth with some sharpness.
uniform sampler2D uGlyphMap;

noperspective in vec2 vUv;
noperspective in vec4 vColor;
flat in vec2 vEdge;

out vec4 oColor;

void main()
{
    oColor = vec4(vColor.rgb, vColor.a * saturate(texture(uGlyphMap, vUv).r * vEdge.x + vEdge.y));
}
