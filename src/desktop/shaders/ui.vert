// UiVertex's fields, in their order; a test holds the two together.
layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec2 aEdge;
layout(location = 3) in vec4 aColor;

uniform vec4 uParameters[1]; // xy: clip units in a pixel

noperspective out vec2 vUv;
noperspective out vec4 vColor;
flat out vec2 vEdge;

void main()
{
    vUv = aUv;
    vColor = aColor;
    vEdge = aEdge;
    gl_Position = vec4(aPosition * uParameters[0].xy - 1.0, 0.0, 1.0);
}
