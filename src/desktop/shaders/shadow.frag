#ifdef CUTOUT
uniform sampler2D uBaseMap;
in vec2 vUv;
#endif

void main()
{
#ifdef CUTOUT
    if (texture(uBaseMap, vUv).a < 0.5)
        discard;
#endif
}
