// Lit at the vertices; a pixel only asks whether the sun reaches it.

VARYING vec4 shade;
VARYING vec3 direct;
VARYING vec3 inShadowMap;

#ifdef VERTEX
void main() {
    vec3 p = worldPosition(), n = worldNormal(), surface = color.rgb * tint.rgb;
    float glow = color.a;
    gl_Position = viewProjection * vec4(inWind(p), 1.0);
    inShadowMap = shadowPosition(p, n);
    shade = vec4(surface * mix(ambientLight(n) + pointLight(p, n), vec3(1.04), glow), tint.a);
    direct = surface * sunLight(n) * (1.0 - glow);
}
#else
void main() {
    pixel = vec4(shade.rgb + direct * sunlit(inShadowMap), shade.a);
}
#endif
