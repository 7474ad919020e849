uniform sampler2D image;
uniform float coverage;  // 0 adds light instead of covering

in vec2 imageUv;
in vec4 paint;
in vec2 shading;

out vec4 result;

void main()
{
    vec4 surface = vec4(1.0);
#ifdef TEXTURED
    surface = texture(image, imageUv);
#endif
#ifdef CUT_OUT
    if (surface.a < 0.5)
        discard;
    surface /= surface.a;
#endif
#ifdef LIT
    // Toon light: a warm shadow tone, the colour itself, and a paler cap toward the sun.
    surface.rgb *= mix(vec3(0.80, 0.74, 0.78), vec3(1.0), smoothstep(0.08, 0.22, shading.x));
#endif
    result = mix(surface, vec4(1.0), shading.y) * vec4(paint.rgb * paint.a, paint.a);
#ifdef LIT
    result.rgb += (result.a - result.rgb) * 0.12 * smoothstep(0.90, 0.94, shading.x) * (1.0 - shading.y);
    // A cool light bounced from the pitch onto the side away from the sun, so that a dark kit seen from behind
    // still shows its folds instead of melting into its outline.
    result.rgb += result.a * vec3(0.08, 0.09, 0.12) * smoothstep(-0.05, -0.55, shading.x) * (1.0 - shading.y);
#endif
    result.a *= coverage;
}
