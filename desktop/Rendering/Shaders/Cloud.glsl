// Clouds can fill the screen, so all of their light is worked out at the vertices.

VARYING vec4 shade;

#ifdef VERTEX
uniform vec4 _ShadeColor;

void main() {
    vec3 p = worldPosition(), n = worldNormal();
    vec2 breath = wave(eye.w * vec2(0.13, 0.09) + modelX.w * vec2(0.37, 0.21) + modelZ.w * vec2(0.29, 0.43));
    p += vec3(0.16 * breath.y, 0.12 * breath.x, 0.0);
    gl_Position = viewProjection * vec4(p, 1.0);

    // Light wraps far around a puff and shines through its rim.
    float wrapped = 0.2 + 0.4 * dot(n, toSun.xyz) + 0.42 * n.y;
    float rim = 1.0 - max(dot(n, normalize(eye.xyz - p)), 0.0);
    float light = clamp(wrapped + 0.3 * rim * rim, 0.0, 1.0);
    shade = vec4(mix(_ShadeColor.rgb, tint.rgb, light * light * (3.0 - 2.0 * light)), tint.a);
}
#else
void main() {
    pixel = shade;
}
#endif
